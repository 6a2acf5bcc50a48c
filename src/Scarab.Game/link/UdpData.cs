using System.Globalization;

/// <summary>The link's ports, the endpoint identifiers and the address helpers of the same-network search.</summary>
public static class UdpData
{
    public const int UDP_SERVER_PORT = 32377;
    public const int UDP_SERVER_PORT_2 = 24832;
    /// <summary>The length of the identifier every endpoint writes into its frames.</summary>
    public const int ID_LENGTH = 3;
    public const string ID_SYMBOLS = "0123456789ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz";

    /// <summary>Each character uniformly from the 62 symbols; a new identifier for every endpoint.</summary>
    public static string getRandomId(int lenght)
    {
        var chars = new char[lenght];
        for (int i = 0; i < lenght; i++) chars[i] = ID_SYMBOLS[System.Random.Shared.Next(ID_SYMBOLS.Length)];
        return new string(chars);
    }

    public static bool isValidId(string id)
    {
        if (string.IsNullOrEmpty(id)) return false;
        foreach (char c in id)
            if (ID_SYMBOLS.IndexOf(c) < 0) return false;
        return true;
    }

    public static string GetLocalIPAddress() => LinkNetwork.localAddress();

    /// <summary>ip with its last number replaced by lastDigit; null when ip has not four dot-separated parts.</summary>
    public static string changeLastIpDigit(string ip, int lastDigit)
    {
        var parts = ip?.Split('.');
        if (parts == null || parts.Length != 4) return null;
        parts[3] = lastDigit.ToString(CultureInfo.InvariantCulture);
        return string.Join(".", parts);
    }

    /// <summary>Exactly four decimal numbers from 0 to 255 joined by dots, as the address fields give it.</summary>
    public static System.Net.IPAddress parseIPv4(string text)
    {
        var parts = text?.Split('.');
        if (parts == null || parts.Length != 4) return null;
        var bytes = new byte[4];
        for (int i = 0; i < 4; i++)
        {
            if (parts[i].Length is 0 or > 3 || !parts[i].All(char.IsAsciiDigit)) return null;
            int n = int.Parse(parts[i], CultureInfo.InvariantCulture);
            if (n > 255) return null;
            bytes[i] = (byte)n;
        }
        return new System.Net.IPAddress(bytes);
    }
}
