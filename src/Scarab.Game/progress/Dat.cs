using Host;

/// <summary>
/// The player's saved settings: loaded once per run by <see cref="init"/>, kept in memory, and
/// written to the preferences store the moment one changes. One copy per host context.
/// </summary>
public static partial class Dat
{
    public const int NUM_LEVELS = 162;
    public const int LEVELS_PER_WORLD = 18;

    const string MASTER_VOLUME = "MASTER_VOLUME";
    const string MUSIC_VOLUME = "MUSIC_VOLUME";
    const string ZOOM = "ZOOM";
    const string CONTROL_SIZE = "CONTROL_SIZE";
    const string CONTROL_TYPE = "CONTROL_TYPE";
    const string GOOGLE_PLAY_ENABLED = "GOOGLE_PLAY_ENABLED";
    const string GOOGLE_NEED_SAVE = "GOOGLE_NEED_SAVE";
    const string MULTIPLAYER_ACTIVE = "MULTIPLAYER_ACTIVE";
    const string SERVER_IP = "SERVER_IP";
    const string SAME_WIFI = "SAME_WIFI";
    const string GUY_SELECTED = "GUY_SELECTED";
    const string SOUND_ENABLED = "SOUND_ENABLED";
    const string SHOW_TIME = "SHOW_TIME";
    const string SHOW_GHOST = "SHOW_GHOST";

    const float DEFAULT_MASTER_VOLUME = 1f;
    const float DEFAULT_MUSIC_VOLUME = 1f;
    const float DEFAULT_ZOOM = 0.5f;
    const float CONTROL_SIZE_WITHOUT_DPI = 0.6f;
    /// <summary>The controls' size on a screen of one inch diagonal; smaller on larger screens.</summary>
    const double CONTROL_SIZE_INCHES = 3.3;

    sealed class State
    {
        public float masterVolume, musicVolume, zoom, controlSize;
        public int controlType;
        public bool googlePlayEnabled, googleNeedSave, multiplayerActive;
        public string serverIp;
        public bool sameWifi, guySelected, soundEnabled, showTime, showGhost;
        public int[] keyControls;
        public bool hideElements;
        public bool loaded;
    }

    static readonly Global<State> global = new();
    static State state => global.Value ??= new State();

    public static float masterVolume { get => state.masterVolume; set { state.masterVolume = value; PlayerPrefs.SetFloat(MASTER_VOLUME, value); } }
    /// <summary>The music's share of the master volume (0 silent .. 1 full); the effects do not follow it.</summary>
    public static float musicVolume { get => state.musicVolume; set { state.musicVolume = value; PlayerPrefs.SetFloat(MUSIC_VOLUME, value); } }
    public static float zoom { get => state.zoom; set { state.zoom = value; PlayerPrefs.SetFloat(ZOOM, value); } }
    public static float controlSize { get => state.controlSize; set { state.controlSize = value; PlayerPrefs.SetFloat(CONTROL_SIZE, value); } }
    /// <summary>0 the pad on the left, 1 the layout mirrored.</summary>
    public static int controlType { get => state.controlType; set { state.controlType = value; PlayerPrefs.SetInt(CONTROL_TYPE, value); } }
    public static bool googlePlayEnabled { get => state.googlePlayEnabled; set { state.googlePlayEnabled = value; writeBool(GOOGLE_PLAY_ENABLED, value); } }
    public static bool googleNeedSave { get => state.googleNeedSave; set { state.googleNeedSave = value; writeBool(GOOGLE_NEED_SAVE, value); } }
    public static bool multiplayerActive { get => state.multiplayerActive; set { state.multiplayerActive = value; writeBool(MULTIPLAYER_ACTIVE, value); } }
    public static string serverIp { get => state.serverIp; set { state.serverIp = value; PlayerPrefs.SetString(SERVER_IP, value); } }
    public static bool sameWifi { get => state.sameWifi; set { state.sameWifi = value; writeBool(SAME_WIFI, value); } }
    /// <summary>The one-player character: true the boy, false the girl.</summary>
    public static bool guySelected { get => state.guySelected; set { state.guySelected = value; writeBool(GUY_SELECTED, value); } }
    public static bool soundEnabled { get => state.soundEnabled; set { state.soundEnabled = value; writeBool(SOUND_ENABLED, value); } }
    public static bool showTime { get => state.showTime; set { state.showTime = value; writeBool(SHOW_TIME, value); } }
    /// <summary>The level's best run is drawn as a ghost beside the attempt.</summary>
    public static bool showGhost { get => state.showGhost; set { state.showGhost = value; writeBool(SHOW_GHOST, value); } }

    /// <summary>Reveal mode (the eye buff): hidden things are drawn. Not stored.</summary>
    public static bool hideElements { get => state.hideElements; set => state.hideElements = value; }

    static void writeBool(string key, bool value) => PlayerPrefs.SetInt(key, value ? 1 : 0);

    /// <summary>The settings were loaded in this run (so a screen opening first need not load them again).</summary>
    public static bool loaded => state.loaded;

    /// <summary>Loads every setting, writing the defaults that must exist. Once per run, before any setting is read.</summary>
    public static void init()
    {
        state.loaded = true;
        if (!PlayerPrefs.HasKey(MASTER_VOLUME)) PlayerPrefs.SetFloat(MASTER_VOLUME, DEFAULT_MASTER_VOLUME);
        state.masterVolume = readFloat(MASTER_VOLUME, DEFAULT_MASTER_VOLUME, 0, 1);
        state.musicVolume = readFloat(MUSIC_VOLUME, DEFAULT_MUSIC_VOLUME, 0, 1);
        if (!PlayerPrefs.HasKey(ZOOM)) PlayerPrefs.SetFloat(ZOOM, DEFAULT_ZOOM);
        state.zoom = readFloat(ZOOM, DEFAULT_ZOOM, 0, 1);
        float sizeDefault = defaultControlSize(Screen.dpi, Screen.width, Screen.height);
        if (!PlayerPrefs.HasKey(CONTROL_SIZE)) PlayerPrefs.SetFloat(CONTROL_SIZE, sizeDefault);
        state.controlSize = readFloat(CONTROL_SIZE, sizeDefault, 0, 1);
        if (!PlayerPrefs.HasKey(CONTROL_TYPE)) PlayerPrefs.SetInt(CONTROL_TYPE, 0);
        state.controlType = readInt(CONTROL_TYPE, 0, 0, 1);
        state.googlePlayEnabled = readBool(GOOGLE_PLAY_ENABLED, false);
        state.googleNeedSave = readBool(GOOGLE_NEED_SAVE, false);
        state.multiplayerActive = readBool(MULTIPLAYER_ACTIVE, false);
        state.serverIp = readString(SERVER_IP);
        state.sameWifi = readBool(SAME_WIFI, true);
        state.guySelected = readBool(GUY_SELECTED, false);
        state.soundEnabled = readBool(SOUND_ENABLED, true);
        state.showTime = readBool(SHOW_TIME, false);
        state.showGhost = readBool(SHOW_GHOST, false);
        loadControlKeys();
        if (!PlayerPrefs.HasKey(controlKeyName(0))) loadControlDefaultKeys();
        else addRestartDefaults();
    }

    /// <summary>3.3 over the screen's diagonal in inches, within 0..1; 0.6 when the screen does not tell its dots per inch.</summary>
    public static float defaultControlSize(float dpi, int widthPixels, int heightPixels)
    {
        if (dpi == 0) return CONTROL_SIZE_WITHOUT_DPI;
        double diagonalInches = Math.Sqrt((double)widthPixels * widthPixels + (double)heightPixels * heightPixels) / dpi;
        return Math.Clamp((float)(CONTROL_SIZE_INCHES / diagonalInches), 0f, 1f);
    }
}
