using System.Globalization;

public partial class GameEvents
{
    /// <summary>One recorded event: its letter, its time and the characters that follow the letter.</summary>
    public sealed class BasicEvent
    {
        public char type;
        public int time;
        public string param;

        public BasicEvent(char type, int time, string param)
        {
            this.type = type;
            this.time = time;
            this.param = param;
        }

        /// <summary>The first character is the letter; the rest, when there is any, the parameter.</summary>
        public BasicEvent(string eventWithParams, int time)
        {
            type = eventWithParams[0];
            param = eventWithParams.Length >= 2 ? eventWithParams.Substring(1) : null;
            this.time = time;
        }

        public override string ToString() => type + (param ?? "") + "(" + time.ToString(CultureInfo.InvariantCulture) + ")";
    }
}
