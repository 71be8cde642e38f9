using System.Globalization;
using Parvaz.Game.Shell.Text;
using Parvaz.Platform.Text;

namespace Parvaz.Game.Shell.Screens;

// Text preparation for labels, which draw text as it stands: letter normalisation and shaping for Persian,
// durations in words or in a compact form, and two small text helpers.
public sealed partial class ZOQ_GUIManager
{
    const char Keheh = '\u06A9', KehehInitial = '\uFB90', ArabicYeh = '\u064A';

    /// <summary>Prepares a text for display while the language is Persian; other languages pass through.</summary>
    public static string LangFix(string str)
    {
        if (ZOQ_GameDic.CurEnumLang != ZOQ_GameDic.EnumLangs.Fa || str.Length == 0) return str;
        // A keheh that joins onto a following letter is given its joining form before shaping.
        for (int i = 0; i < str.Length - 1; i++)
            if (str[i] == Keheh && str[i + 1] != ' ') str = ReplaceAt(str, i, KehehInitial);
        str = str.Replace('\u06CC', ArabicYeh).Replace('\u0649', ArabicYeh).Replace('\uFEEF', ArabicYeh)
            .Replace('\uFEF1', ArabicYeh).Replace('\uFBFC', ArabicYeh);
        str = Persian.Shape(str);
        return str.Replace('\u0623', '\u0622').Replace('\uFE83', '\u0622');
    }

    public static string ReplaceAt(string input, int index, char newChar)
    {
        var chars = input.ToCharArray();
        chars[index] = newChar;
        return new string(chars);
    }

    /// <summary>A name without the characters that would break the server's text forms.</summary>
    public static string Unmark(string str) => str.Replace(":", "").Replace(",", "").Replace(";", "").Replace("\"", "");

    /// <summary>A duration in Persian words, its two largest units: "2 ساعت و 15 دقیقه".</summary>
    public static string TimeToString(int t, string zeroString)
    {
        if (t <= 0) return LangFix(zeroString);
        var (d, h, m, s) = Split(t);
        string text = t >= 86400 ? Two(d, "روز", h, "ساعت")
            : t >= 3600 ? Two(h, "ساعت", m, "دقیقه")
            : t >= 60 ? Two(m, "دقیقه", s, "ثانیه")
            : Num(s) + " ثانیه";
        return LangFix(text);
    }

    static string Two(int a, string unitA, int b, string unitB) =>
        b > 0 ? $"{Num(a)} {unitA} و {Num(b)} {unitB}" : $"{Num(a)} {unitA}";

    /// <summary>A compact duration: "1d 2h", "01:02" (hours and minutes, or minutes and seconds), "00:59".</summary>
    public static string TimeToStringEn(int t, string zeroString)
    {
        if (t <= 0) return zeroString;
        var (d, h, m, s) = Split(t);
        if (t >= 86400) return h > 0 ? $"{Num(d)}d {Num(h)}h" : $"{Num(d)}d";
        if (t >= 3600) return string.Create(CultureInfo.InvariantCulture, $"{h:D2}:{m:D2}");
        if (t >= 60) return string.Create(CultureInfo.InvariantCulture, $"{m:D2}:{s:D2}");
        return string.Create(CultureInfo.InvariantCulture, $"00:{s:D2}");
    }

    static (int D, int H, int M, int S) Split(int t) => (t / 86400, t % 86400 / 3600, t % 3600 / 60, t % 60);

    static string Num(int n) => n.ToString(CultureInfo.InvariantCulture);
}
