namespace Parvaz.Game.Shell.Profile;

// Invite codes: a client number as seven characters over 0-9 and a-z, six scrambled base-36 digits and a check.
// The game server makes user names from the same scramble, so these numbers must never change.
public sealed partial class ZOQ_GameClient
{
    // Code value k carries digit Order[k], plus multiples of the digits carried before it, plus a constant.
    static readonly int[] Order = [3, 0, 5, 1, 4, 2];
    static readonly int[][] Multiples =
    [
        [],
        [7],
        [5, 11],
        [13, 3, 17],
        [2, 19, 23, 29],
        [31, 37, 41, 43, 47],
    ];
    static readonly int[] Constants = [17, 4, 29, 11, 23, 8];
    static readonly int[] CheckWeights = [3, 7, 11, 13, 17, 19];

    public static string ClientNoToInvID(int id)
    {
        if (id < 0) return "-";
        var digits = new int[6];
        for (int i = 5, n = id; i >= 0; i--, n /= 36) digits[i] = n % 36;
        var code = new int[7];
        for (int k = 0; k < 6; k++)
        {
            int sum = digits[Order[k]] + Constants[k];
            for (int j = 0; j < k; j++) sum += Multiples[k][j] * digits[Order[j]];
            code[k] = sum % 36;
        }
        code[6] = Check(code);
        return string.Concat(code.Select(CodeToChar));
    }

    /// <summary>The client number of an invite code in any letter case; -1 for a wrong length or check.</summary>
    public static int InvID2ClientNo(string invCode)
    {
        var text = invCode.ToLowerInvariant();
        if (text.Length != 7) return -1;
        var code = text.Select(CharToCode).ToArray();
        if (code[6] != Check(code)) return -1;
        var digits = new int[6];
        for (int k = 0; k < 6; k++)
        {
            int x = code[k] - Constants[k];
            for (int j = 0; j < k; j++) x -= Multiples[k][j] * digits[Order[j]];
            digits[Order[k]] = (x % 36 + 36) % 36;
        }
        int result = 0;
        for (int i = 0; i < 6; i++) result = unchecked(result + digits[i] * PowerInt(36, 5 - i));
        return result;
    }

    static int Check(int[] code)
    {
        int sum = 0;
        for (int k = 0; k < 6; k++) sum += code[k] * CheckWeights[k];
        return (sum % 36 + 36) % 36;
    }

    public static string CodeToChar(int code) => ((char)(code < 10 ? '0' + code : 'a' + (code - 10))).ToString();

    public static int CharToCode(char ch) => ch < 58 ? ch - 48 : ch - 87;

    public static int PowerInt(int a, int p)
    {
        int r = 1;
        for (int i = 0; i < p; i++) r = unchecked(r * a);
        return r;
    }
}
