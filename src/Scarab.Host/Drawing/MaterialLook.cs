namespace Host;

/// <summary>The looks the front end can draw a sprite with.</summary>
public enum MaterialKind
{
    /// <summary>The sprite as it is, multiplied by the drawable's colour.</summary>
    Plain,
    /// <summary>Grass crumbling away: pixels drop out in a fixed noise order as the progress runs 0 to 1.</summary>
    Crumble,
    /// <summary>Grass growing back: pixels come in from the bottom up as the progress runs 0 to 1.</summary>
    Grow,
    /// <summary>Drilled rock: cracks spread and pixels drop out as the progress runs 0 to 1.</summary>
    Drill,
    /// <summary>A door's glow pulsing with the phase (seconds).</summary>
    Glow,
    /// <summary>A teleport's surface scrolling upwards with the phase (seconds).</summary>
    TeleportIn,
    /// <summary>A teleport's surface scrolling downwards with the phase (seconds).</summary>
    TeleportOut,
    /// <summary>The sprite in grey, tinted by the drawable's colour: blocks, spikes and switches in reveal mode.</summary>
    Connection,
}

/// <summary>
/// How material names map to looks and how a drawable's values drive them, worked out here so that
/// the window and a headless run agree. Names are matched on their last path part, letter case ignored:
/// "GrassDestroy" Crumble, "GrassRegenerate" Grow, "SolidDrillMaterial" Drill, "Door" Glow,
/// "teleport" TeleportIn, "teleportExit" TeleportOut, "BlockMaterial" / "SwitchMaterial" Connection;
/// anything else is Plain. The drawable's values drive them: "_progress" (0..1) for the timed looks,
/// otherwise the scaled seconds since the material was given divided by "_duration" (default per
/// look); "_pos" (seconds) for the moving looks, otherwise the unscaled clock.
/// </summary>
public static class MaterialLook
{
    public const float CRUMBLE_SECONDS = 0.5f;
    public const float GROW_SECONDS = 0.5f;
    public const float DRILL_SECONDS = 0.9f;

    static readonly Dictionary<string, MaterialKind> byName = new(StringComparer.OrdinalIgnoreCase)
    {
        ["GrassDestroy"] = MaterialKind.Crumble,
        ["GrassRegenerate"] = MaterialKind.Grow,
        ["SolidDrillMaterial"] = MaterialKind.Drill,
        ["Door"] = MaterialKind.Glow,
        ["teleport"] = MaterialKind.TeleportIn,
        ["teleportExit"] = MaterialKind.TeleportOut,
        ["BlockMaterial"] = MaterialKind.Connection,
        ["SwitchMaterial"] = MaterialKind.Connection,
    };

    public static MaterialKind ForName(string materialName)
    {
        if (string.IsNullOrEmpty(materialName)) return MaterialKind.Plain;
        var last = materialName[(materialName.LastIndexOf('/') + 1)..];
        return byName.TryGetValue(last, out var kind) ? kind : MaterialKind.Plain;
    }

    public static bool IsTimed(MaterialKind kind) => kind is MaterialKind.Crumble or MaterialKind.Grow or MaterialKind.Drill;

    static float DefaultSeconds(MaterialKind kind) => kind switch
    {
        MaterialKind.Crumble => CRUMBLE_SECONDS,
        MaterialKind.Grow => GROW_SECONDS,
        _ => DRILL_SECONDS,
    };

    /// <summary>
    /// The look's driving value for <paramref name="r"/>: progress 0..1 for the timed looks,
    /// a phase in seconds for the moving ones, 0 otherwise.
    /// </summary>
    public static float Amount(SpriteRenderer r)
    {
        var m = r.material;
        if (m == null) return 0;
        if (IsTimed(m.kind))
        {
            if (r.TryGetMaterialFloat("_progress", out var p)) return Math.Clamp(p, 0f, 1f);
            var seconds = r.TryGetMaterialFloat("_duration", out var d) && d > 0 ? d : DefaultSeconds(m.kind);
            var elapsed = (float)((r.time.timeMs - r.materialSinceMs) / 1000.0);
            return Math.Clamp(elapsed / seconds, 0f, 1f);
        }
        if (m.kind is MaterialKind.Glow or MaterialKind.TeleportIn or MaterialKind.TeleportOut)
            return r.TryGetMaterialFloat("_pos", out var pos) ? pos : r.time.unscaledTime;
        return 0;
    }
}
