using FourFronts.Platform.Storage;

namespace FourFronts.Game.Services;

/// <summary>A sound or music switch as the preference store keeps it: "on" or "off", on when missing.</summary>
internal static class MuteSwitch
{
    public static bool IsOff(string key) => Preferences.GetString(key, "on") == "off";

    public static void Remember(string key, bool muted)
    {
        Preferences.SetString(key, muted ? "off" : "on");
        Preferences.Flush();
    }
}
