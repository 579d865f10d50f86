namespace FourFronts.Game.Frontend.Notes;

/// <summary>
/// The notice box as callers use it. The box wakes only when first shown, so it is found
/// through the screen manager rather than its own Instance.
/// </summary>
public static class NoteBox
{
    public static Screen_Note? Find() => TheUIManager.Instance?.GetPoup(TheUIManager.SCREEN.note) as Screen_Note;

    /// <summary>Shows the box with the notice <paramref name="id"/>.</summary>
    public static void Show(string id)
    {
        TheUIManager.Instance?.ShowPopup(TheUIManager.SCREEN.note);
        Find()?.SetNote(id);
    }

    /// <summary>Shows the box as it stands, its text and OK unchanged.</summary>
    public static void ShowAsItIs() => TheUIManager.Instance?.ShowPopup(TheUIManager.SCREEN.note);

    /// <summary>Hands the box an id without showing it.</summary>
    public static void Hand(string id) => Find()?.SetNote(id);
}
