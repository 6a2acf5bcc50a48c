using System.Text.Json;

namespace Host;

/// <summary>
/// Sprites by name (letter case ignored), read from an atlas description:
/// <c>{"pages":["atlas0.png"],"pixelsPerUnit":32,"sprites":{"Sprites/Tiles/grass":{"page":0,"x":0,"y":0,"w":32,"h":32,"pivotX":0.5,"pivotY":0.5}}}</c>.
/// A name it lacks gives the missing sprite and one warning per name.
/// </summary>
public sealed class SpriteCatalogue
{
    // The sprites by key. A catalogue of one atlas uses the table made when that atlas was read, which
    // every game of the process that reads the same atlas shares, read only; a change copies it first.
    Dictionary<string, Sprite> sprites = new(StringComparer.Ordinal);
    bool sharedTable;
    // Every sprite of the shared table under its own name (read only too), or null.
    Dictionary<string, Sprite> ownNames;
    // Found sprites by the name exactly as asked for: an animation asks for the same few names every
    // time its picture changes, and working out the key makes a new string each time.
    readonly Dictionary<string, Sprite> byAskedName = new(StringComparer.Ordinal);
    readonly HashSet<string> warned = new(StringComparer.Ordinal);
    readonly List<string> pages = new();
    readonly Log log;
    readonly Lock gate = new();
    string pendingAtlas;

    /// <summary>The folder the page files are in (the atlas file's folder).</summary>
    public string pageFolder { get; private set; }

    internal SpriteCatalogue(Log log) => this.log = log;

    /// <summary>Page file names, by page index.</summary>
    public IReadOnlyList<string> Pages { get { lock (gate) { LoadPending(); return pages.ToArray(); } } }

    /// <summary>How many pages there are, without copying their names.</summary>
    public int PageCount { get { lock (gate) { LoadPending(); return pages.Count; } } }

    /// <summary>Empties the catalogue and reads this atlas file at the first request; a missing file leaves it empty.</summary>
    public void UseAtlasFile(string atlasPath)
    {
        lock (gate)
        {
            (sprites, sharedTable, ownNames) = (new(StringComparer.Ordinal), false, null);
            byAskedName.Clear();
            pages.Clear();
            warned.Clear();
            pendingAtlas = atlasPath;
            pageFolder = Path.GetDirectoryName(Path.GetFullPath(atlasPath));
        }
    }

    /// <summary>Adds the sprites of an atlas description; a malformed one is logged and adds nothing.</summary>
    public void LoadAtlas(string json, string source = "atlas")
    {
        lock (gate) Take(ParsedAtlas.Of(json, source));
    }

    /// <summary>Adds the sprites of a read atlas (the caller holds the gate).</summary>
    void Take(ParsedAtlas parsed)
    {
        foreach (var warning in parsed.warnings) log.Warning(warning);
        if (parsed.failure != null)
        {
            log.Error($"{parsed.source}: the atlas cannot be read ({parsed.failure.Message}); no sprites were added from it");
            return;
        }
        if (pages.Count == 0 && sprites.Count == 0)
        {
            pages.AddRange(parsed.pages);
            (sprites, sharedTable, ownNames) = (parsed.table, true, parsed.ownNames);
            byAskedName.Clear();
            return;
        }
        int first = pages.Count;
        pages.AddRange(parsed.pages);
        Own();
        foreach (var (key, s) in parsed.sprites)
            sprites[key] = new Sprite(s.name, first + s.page, s.x, s.y, s.width, s.height, s.pivotX, s.pivotY, s.pixelsPerUnit);
        KnowOwnNames();
    }

    /// <summary>Makes the sprite table this catalogue's own before it changes.</summary>
    void Own()
    {
        if (sharedTable) (sprites, sharedTable) = (new Dictionary<string, Sprite>(sprites, StringComparer.Ordinal), false);
        ownNames = null;
    }

    /// <summary>
    /// What one atlas text says: pages, sprites by key, the warnings about left-out sprites, or why it
    /// cannot be read (with the warnings found before that). Every game of a process reads the same
    /// atlas file, so the last text read is kept with its result, and a later game takes it without
    /// parsing it again (without reading the file again when it has not changed).
    /// </summary>
    sealed class ParsedAtlas
    {
        public readonly string json, source;
        public readonly List<string> pages = new();
        public readonly List<(string key, Sprite sprite)> sprites = new();
        public readonly List<string> warnings = new();
        /// <summary>The sprites by key and by their own names, for catalogues that read only this atlas; never changed once made.</summary>
        public readonly Dictionary<string, Sprite> table = new(StringComparer.Ordinal), ownNames = new(StringComparer.Ordinal);
        public Exception failure { get; private set; }
        // the file the text was read from, when it was, and that file's time and length then
        (string path, DateTime written, long length) file;

        static readonly Lock lastGate = new();
        static ParsedAtlas last;

        ParsedAtlas(string json, string source)
        {
            this.json = json;
            this.source = source;
        }

        public static ParsedAtlas Of(string json, string source)
        {
            lock (lastGate)
                if (last != null && last.source == source && last.json == json) return last;
            var parsed = new ParsedAtlas(json, source);
            try { parsed.Parse(); parsed.MakeTables(); }
            catch (Exception e) when (e is JsonException or InvalidDataException or InvalidOperationException or FormatException)
            {
                parsed.failure = e;
            }
            lock (lastGate) last = parsed;
            return parsed;
        }

        /// <summary>
        /// The atlas of a file: the one read last when the file has not changed since (every headless
        /// game of a process asks for it), so the text is read and compared only when it may differ.
        /// </summary>
        public static ParsedAtlas OfFile(string path, FileInfo info)
        {
            var file = (info.FullName, info.LastWriteTimeUtc, info.Length);
            lock (lastGate)
                if (last != null && last.file == file && last.source == path) return last;
            var parsed = Of(File.ReadAllText(path), path);
            lock (lastGate) parsed.file = file;
            return parsed;
        }

        void MakeTables()
        {
            foreach (var (key, s) in sprites) table[key] = s;
            foreach (var s in table.Values) ownNames[s.name] = s;
        }

        void Parse()
        {
            using var doc = JsonDocument.Parse(json);
            var root = doc.RootElement;
            foreach (var p in Member(root, "pages").EnumerateArray()) pages.Add(p.GetString() ?? throw new InvalidDataException("a page name is null"));
            float ppu = root.TryGetProperty("pixelsPerUnit", out var ppuElement) ? ppuElement.GetSingle() : 32f;
            if (!(ppu > 0)) throw new InvalidDataException("pixelsPerUnit must be above 0");
            foreach (var entry in Member(root, "sprites").EnumerateObject())
            {
                var e = entry.Value;
                int page = Member(e, "page", entry.Name).GetInt32();
                int w = Member(e, "w", entry.Name).GetInt32(), h = Member(e, "h", entry.Name).GetInt32();
                if (page < 0 || page >= pages.Count || w < 0 || h < 0)
                {
                    warnings.Add($"{source}: sprite \"{entry.Name}\" has a page or size out of range; it is left out");
                    continue;
                }
                float px = e.TryGetProperty("pivotX", out var pxe) ? pxe.GetSingle() : 0.5f;
                float py = e.TryGetProperty("pivotY", out var pye) ? pye.GetSingle() : 0.5f;
                var sprite = new Sprite(entry.Name, page, Member(e, "x", entry.Name).GetInt32(), Member(e, "y", entry.Name).GetInt32(), w, h, px, py, ppu);
                sprites.Add((AssetName.Key(entry.Name), sprite));
            }
        }
    }

    static JsonElement Member(JsonElement e, string name, string of = null) =>
        e.ValueKind == JsonValueKind.Object && e.TryGetProperty(name, out var v) ? v
        : throw new InvalidDataException(of == null ? $"\"{name}\" is missing" : $"sprite \"{of}\" has no \"{name}\"");

    /// <summary>Adds or replaces one sprite (tests, generated sprites).</summary>
    public void Add(Sprite sprite)
    {
        lock (gate)
        {
            Own();
            sprites[AssetName.Key(sprite.name)] = sprite;
            KnowOwnNames();
        }
    }

    public bool Contains(string name)
    {
        if (name == null) return false;
        lock (gate)
        {
            LoadPending();
            return sprites.ContainsKey(AssetName.Key(name));
        }
    }

    /// <summary>The sprite of that name, or the missing sprite (warned about once per name).</summary>
    public Sprite Get(string name)
    {
        name ??= "";
        lock (gate)
        {
            LoadPending();
            if (ownNames != null && ownNames.TryGetValue(name, out var s)) return s;
            if (byAskedName.TryGetValue(name, out s)) return s;
            var key = AssetName.Key(name);
            if (sprites.TryGetValue(key, out s))
            {
                byAskedName[name] = s;
                return s;
            }
            if (warned.Add(key)) log.Warning($"Sprite \"{name}\" not found; nothing is drawn for it");
            return Sprite.Missing(name);
        }
    }

    // Every sprite is known by its own name from the start, so the first time an animation shows a
    // picture during play makes no garbage either.
    void KnowOwnNames()
    {
        byAskedName.Clear();
        byAskedName.EnsureCapacity(sprites.Count);
        foreach (var s in sprites.Values) byAskedName[s.name] = s;
    }

    void LoadPending()
    {
        if (pendingAtlas == null) return;
        var path = pendingAtlas;
        pendingAtlas = null;
        var info = new FileInfo(path);
        if (info.Exists) Take(ParsedAtlas.OfFile(path, info));
    }
}
