using System.Globalization;

/// <summary>One frame of a datagram: the sender's identifier and its message.</summary>
public sealed class UdpPackage
{
    public const string FIRST_CHAR_ERROR = "El primer caracter del mensaje deberia de ser [";

    public readonly string id;
    public readonly string message;

    public UdpPackage(string id, string message)
    {
        this.id = id;
        this.message = message;
    }

    /// <summary>
    /// Cuts a datagram's text into its frames "[" + id + "|" + message + "]", in order. A text that is not
    /// made of whole frames from a valid identifier is refused whole: null, with the reason in <paramref name="error"/>.
    /// </summary>
    public static List<UdpPackage> sliceDataIntoPackages(string messageData, out string error)
    {
        error = null;
        if (string.IsNullOrEmpty(messageData) || messageData[0] != '[')
        {
            error = FIRST_CHAR_ERROR;
            return null;
        }
        int end = messageData.LastIndexOf(']');
        if (end <= 0)
        {
            error = "MultiplayerUdp - datagram without a closing ]: '" + messageData + "'";
            return null;
        }
        if (end != messageData.Length - 1)
        {
            error = "MultiplayerUdp - text after the last ]: '" + messageData + "'";
            return null;
        }
        var packages = new List<UdpPackage>();
        foreach (var piece in messageData.Substring(0, end).Split(']'))
        {
            if (piece.Length == 0) continue;
            if (piece[0] != '[')
            {
                error = "ERROR en sliceOrders 1Caracter: '" + piece[0] + "' (" + ((int)piece[0]).ToString(CultureInfo.InvariantCulture) + "): '" + piece + "'";
                return null;
            }
            var frame = piece.Substring(1);
            int bar = frame.IndexOf('|');
            if (bar < 0)
            {
                error = "MultiplayerUdp - frame without a message: '" + piece + "]'";
                return null;
            }
            var id = frame.Substring(0, bar);
            if (!UdpData.isValidId(id))
            {
                error = "MultiplayerUdp - frame with a bad identifier: '" + piece + "]'";
                return null;
            }
            packages.Add(new UdpPackage(id, frame.Substring(bar + 1)));
        }
        return packages;
    }
}
