using FourFronts.Platform;
using FourFronts.Platform.Input;
using FourFronts.Platform.Storage;

namespace FourFronts.Game.Services.Settings;

/// <summary>
/// The player's key bindings, kept in the preference store as "Key.ACTION" = "KEYNAME" for
/// every action moved off its default key. Loaded into the engine's input once when the
/// game's managers are made; every rebinding or reset is written through at once.
/// </summary>
public static class PlayerBindings
{
    /// <summary>Settings a reset of all progress keeps: they are how the player plays, not what they won.</summary>
    public static bool KeptOnReset(string preference) =>
        preference.StartsWith(KeyBindings.PreferencePrefix, StringComparison.Ordinal) || preference == PlayerSettings.InterfaceScaleKey;

    /// <summary>Reads the stored bindings into <paramref name="engine"/>'s input and keeps them stored from now on.</summary>
    public static void Attach(Engine engine)
    {
        var store = Preferences.For(engine);
        var bindings = engine.Input.Bindings;
        var skipped = new List<string>();
        bindings.Load(name => store.HasKey(name) ? store.GetString(name, "") : null, skipped);
        foreach (var line in skipped) engine.Log.Write($"PREFERENCES: ignored {line}; that action keeps its usual key");
        bindings.Changed += () => Save(store, bindings);
    }

    private static void Save(PreferenceStore store, KeyBindings bindings)
    {
        foreach (var action in KeyBindings.Actions)
        {
            var name = KeyBindings.PreferencePrefix + action;
            if (bindings.IsDefault(action)) store.DeleteKey(name);
            else store.SetString(name, bindings.KeyFor(action).ToString());
        }

        store.Flush();
    }
}
