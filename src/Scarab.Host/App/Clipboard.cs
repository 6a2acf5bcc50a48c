namespace Host;

/// <summary>The system clipboard's text, as the front end reaches it.</summary>
public interface IClipboard
{
    /// <summary>The clipboard's text; "" when it holds none.</summary>
    string GetText();

    void SetText(string text);
}

/// <summary>A clipboard of the process's own: what a headless run or a test copies, it pastes back.</summary>
public sealed class MemoryClipboard : IClipboard
{
    string text = "";

    public string GetText() => text;

    public void SetText(string value) => text = value ?? "";
}
