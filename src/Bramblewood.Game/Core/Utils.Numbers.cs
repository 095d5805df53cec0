using System.Globalization;

namespace CorvaneGame;

// Numbers as the player's language writes them: "12.5" in English, "12,5" in German.
public static partial class Utils
{
    /// <summary>A number with a fraction, in a .NET format such as "F1" or "0.##".</summary>
    public static string FormatDecimal(double value, string format) =>
        WithDecimalMark(value.ToString(format, CultureInfo.InvariantCulture));

    /// <summary>A number written with a point, as the tables and their rules write it, given the player's decimal mark.</summary>
    public static string WithDecimalMark(string number) =>
        number.Replace(".", Localization.Get("number.decimal"), StringComparison.Ordinal);

    /// <summary>"25%", or "25 %" where the language puts a space before the sign.</summary>
    public static string FormatPercent(string number) => Localization.Format("number.percent", WithDecimalMark(number));
}
