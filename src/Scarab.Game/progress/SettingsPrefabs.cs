/*
 * Ties each prefab name to the factory that builds its object, so Prefabs.Instantiate can open
 * these screens by name; loadMenu and VideoMenu.open call register just before instantiating.
 */
using Host;

/// <summary>Registers the templates of the settings, key-binding, buff and reward screens under their names.</summary>
public static class SettingsPrefabs
{
    public static void register(PrefabRegistry registry)
    {
        add(registry, SettingsMenu.PREFAB, SettingsMenuPrefab.build);
        add(registry, KeysMenuController.PREFAB, KeyBindingsMenuPrefab.build);
        add(registry, BuffsMenu.PREFAB, SettingsLevelSelectPrefabs.buffsMenu);
        add(registry, VideoButton.PREFAB, SettingsLevelSelectPrefabs.videoButton);
        add(registry, EditorButton.PREFAB, SettingsLevelSelectPrefabs.editorButton);
        add(registry, VideoMenu.PREFAB, SettingsLevelSelectPrefabs.videoMenu);
    }

    static void add(PrefabRegistry registry, string name, Func<GameObject, GameObject> factory)
    {
        // register runs again at every opening, so a name already present keeps its first factory.
        if (!registry.Contains(name)) registry.Register(name, factory);
    }
}
