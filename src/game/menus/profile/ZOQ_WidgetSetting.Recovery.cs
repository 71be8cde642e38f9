using System.Globalization;
using Parvaz.Game.Shell.Net;
using Parvaz.Game.Shell.Profile;
using Parvaz.Game.Shell.Screens;
using Parvaz.Game.Shell.Text;

namespace Parvaz.Game.Menus.Profile;

// Taking an account over from another device: its recovery code is the invite code of its number, a '-' and
// its password.
public sealed partial class ZOQ_WidgetSetting
{
    public void btnManualRecovery_Clicked()
    {
        if (ReadRecoveryCode(lblUserIDRestore?.Value ?? "") is not { } code)
        {
            ZOQ_GUIManager.Me?.ShowToast(ZOQ_GameDic.tr("%restore_incorrect_id%"), 1f);
            return;
        }
        ZOQ_PacketManager.ClientRestore(code.ClientNo, code.Password);
    }

    /// <summary>
    /// The client number and password of a recovery code, or none. The code part is read in any letter case; a
    /// code that decodes below zero, which a scramble that overflows does, names no account.
    /// </summary>
    public static (int ClientNo, int Password)? ReadRecoveryCode(string typed)
    {
        var t = typed.Trim();
        var parts = t.Split('-');
        if (parts.Length < 2) return null;
        int clientNo = ZOQ_GameClient.InvID2ClientNo(parts[0].ToLowerInvariant());
        if (clientNo < 0) return null;
        if (!int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int password)) return null;
        return (clientNo, password);
    }
}
