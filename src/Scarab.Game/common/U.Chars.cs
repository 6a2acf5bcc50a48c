namespace Common;

/// <summary>Character conversions of the map text: digits and the connection characters after '9'.</summary>
public static partial class U
{
    public static int toInt(char c) => c - 48;

    public static char toChar(int n) => (char)(n + 48);

    public static bool isNumber(char c) => c >= '0' && c <= '9';
}
