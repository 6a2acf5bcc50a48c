namespace Host;

/// <summary>The one-per-game components: the first one alive holds the slot, a later one removes itself.</summary>
public static class Singleton
{
    /// <summary>
    /// Puts <paramref name="self"/> into <paramref name="slot"/> unless a component still alive holds it;
    /// then <paramref name="self"/>'s object is destroyed and the answer is false.
    /// </summary>
    public static bool claim<T>(Global<T> slot, T self) where T : Component
    {
        var held = slot.Value;
        if (held != null && !held.destroyed)
        {
            GameObject.Destroy(self.gameObject);
            return false;
        }
        slot.Value = self;
        return true;
    }
}
