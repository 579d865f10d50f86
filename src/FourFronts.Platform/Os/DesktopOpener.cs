using System.Diagnostics;
using FourFronts.Platform.Storage;

namespace FourFronts.Platform.Os;

/// <summary>
/// The command that opens a link in the desktop's default application. The link is one
/// entry of the argument list, and no shell is involved, so nothing in it is interpreted.
/// </summary>
public static class DesktopOpener
{
    public static ProcessStartInfo CommandFor(string link, DataFolder.DesktopKind desktop)
    {
        var start = desktop switch
        {
            DataFolder.DesktopKind.Windows => new ProcessStartInfo("rundll32.exe") { ArgumentList = { "url.dll,FileProtocolHandler" } },
            DataFolder.DesktopKind.MacOs => new ProcessStartInfo("open"),
            _ => new ProcessStartInfo("xdg-open"),
        };
        start.ArgumentList.Add(link);
        start.UseShellExecute = false;
        start.CreateNoWindow = true;
        return start;
    }
}
