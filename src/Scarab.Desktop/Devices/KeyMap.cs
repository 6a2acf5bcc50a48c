/*
 * Translates MonoGame keys into the host's key codes through one dictionary, filled once when the
 * class is first used and only read afterwards. Build fills the regular runs by offset and the
 * rest from a list of pairs. DeviceFeeder.OnKey looks up each key event here and drops those that
 * come back as None, so a key without an entry has no effect in the game.
 */
using Host;
using Microsoft.Xna.Framework.Input;

namespace Scarab.Desktop.Devices;

/// <summary>
/// Keyboard keys to the game's key-code numbering. Letters, digits, keypad, function keys, arrows,
/// editing and modifier keys map by name; punctuation maps by its unshifted US-layout symbol
/// (OemPlus is Equals, OemTilde is BackQuote...). The keypad's Enter arrives as Enter (Return).
/// </summary>
public static class KeyMap
{
    static readonly Dictionary<Keys, KeyCode> table = Build();

    /// <summary>
    /// A missing key is a normal result, not an error: it gives None.
    /// </summary>
    public static KeyCode ToKeyCode(Keys key) => table.TryGetValue(key, out var code) ? code : KeyCode.None;

    static Dictionary<Keys, KeyCode> Build()
    {
        var t = new Dictionary<Keys, KeyCode>();
        // Adding the same offset to both sides relies on each run being contiguous and in the same
        // order in both enums.
        for (int i = 0; i < 26; i++) t[Keys.A + i] = KeyCode.A + i;
        for (int i = 0; i < 10; i++)
        {
            // With i = 7, D7 becomes Alpha7 and NumPad7 becomes Keypad7, so the two stay distinct.
            t[Keys.D0 + i] = KeyCode.Alpha0 + i;
            t[Keys.NumPad0 + i] = KeyCode.Keypad0 + i;
        }
        // The last step, i = 14, maps F15; F16 and above get no entry.
        for (int i = 0; i < 15; i++) t[Keys.F1 + i] = KeyCode.F1 + i;
        (Keys, KeyCode)[] named =
        {
            (Keys.Back, KeyCode.Backspace), (Keys.Tab, KeyCode.Tab), (Keys.Enter, KeyCode.Return),
            (Keys.Pause, KeyCode.Pause), (Keys.Escape, KeyCode.Escape), (Keys.Space, KeyCode.Space),
            (Keys.Delete, KeyCode.Delete), (Keys.Insert, KeyCode.Insert), (Keys.Home, KeyCode.Home),
            (Keys.End, KeyCode.End), (Keys.PageUp, KeyCode.PageUp), (Keys.PageDown, KeyCode.PageDown),
            (Keys.Up, KeyCode.UpArrow), (Keys.Down, KeyCode.DownArrow), (Keys.Right, KeyCode.RightArrow), (Keys.Left, KeyCode.LeftArrow),
            (Keys.Multiply, KeyCode.KeypadMultiply), (Keys.Add, KeyCode.KeypadPlus), (Keys.Subtract, KeyCode.KeypadMinus),
            (Keys.Decimal, KeyCode.KeypadPeriod), (Keys.Divide, KeyCode.KeypadDivide),
            (Keys.NumLock, KeyCode.Numlock), (Keys.CapsLock, KeyCode.CapsLock), (Keys.Scroll, KeyCode.ScrollLock),
            (Keys.LeftShift, KeyCode.LeftShift), (Keys.RightShift, KeyCode.RightShift),
            (Keys.LeftControl, KeyCode.LeftControl), (Keys.RightControl, KeyCode.RightControl),
            (Keys.LeftAlt, KeyCode.LeftAlt), (Keys.RightAlt, KeyCode.RightAlt),
            (Keys.LeftWindows, KeyCode.LeftWindows), (Keys.RightWindows, KeyCode.RightWindows),
            (Keys.Help, KeyCode.Help), (Keys.PrintScreen, KeyCode.Print), (Keys.Apps, KeyCode.Menu),
            (Keys.OemPlus, KeyCode.Equals), (Keys.OemMinus, KeyCode.Minus), (Keys.OemComma, KeyCode.Comma),
            (Keys.OemPeriod, KeyCode.Period), (Keys.OemQuestion, KeyCode.Slash), (Keys.OemSemicolon, KeyCode.Semicolon),
            (Keys.OemQuotes, KeyCode.Quote), (Keys.OemOpenBrackets, KeyCode.LeftBracket),
            (Keys.OemCloseBrackets, KeyCode.RightBracket), (Keys.OemPipe, KeyCode.Backslash),
            (Keys.OemBackslash, KeyCode.Backslash), (Keys.OemTilde, KeyCode.BackQuote),
        };
        // Assigning by index lets a later pair replace an earlier one for the same key, where Add
        // would throw. OemPipe and OemBackslash share Backslash, so the table cannot be inverted
        // one to one.
        foreach (var (k, c) in named) t[k] = c;
        return t;
    }
}
