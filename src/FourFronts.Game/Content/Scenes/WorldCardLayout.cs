using System.Numerics;
using FourFronts.Platform.Scene;
using FourFronts.Platform.Ui;

namespace FourFronts.Game.Content.Scenes;

/// <summary>
/// One world card of the world map at a given height: as built at its full height; lower,
/// its picture gives way first and the three star counts stand in one row under the levels
/// won, and a picture with no room left is not shown. A closed world's padlock and reason
/// stay on the picture's place.
/// </summary>
public sealed class WorldCardLayout : Component
{
    /// <summary>The card's edge, and the gap between its lines, when it is laid out lower.</summary>
    public const float Edge = 20f;

    public const float LineGap = 6f;

    /// <summary>A picture lower than this is left out.</summary>
    public const float LeastPicture = 60f;

    public UiRect Rect = null!;
    public UiRect Picture = null!;
    public UiRect Title = null!;
    public UiRect LevelsIcon = null!;
    public UiRect Levels = null!;

    /// <summary>The three star icons and their counts, easy to hard.</summary>
    public (UiRect Icon, UiRect Count)[] Stars = [];

    public UiRect Lock = null!;
    public UiRect Shade = null!;
    public UiRect Padlock = null!;
    public UiRect Reason = null!;

    private UiRect[] _parts = [];
    private (Vector2 Anchor, Vector2 Offset, Vector2 Size)[] _built = [];

    /// <summary>Lays the card out <paramref name="height"/> tall (its built height at most).</summary>
    public void Fit(float height)
    {
        if (_parts.Length == 0)
        {
            _parts = [Rect, Picture, Title, LevelsIcon, Levels, Lock, Shade, Padlock, Reason, .. Stars.SelectMany(s => new[] { s.Icon, s.Count })];
            _built = [.. _parts.Select(p => (p.AnchorMin, p.Offset, p.Size))];
        }

        for (var i = 0; i < _parts.Length; i++)
        {
            _parts[i].SetAnchor(_built[i].Anchor);
            _parts[i].Offset = _built[i].Offset;
            _parts[i].Size = _built[i].Size;
        }

        Picture.SceneObject.SetActive(true);
        _levelsGiveWay = false;
        var full = _built[0].Size;
        if (height >= full.Y) return;

        Rect.Size = full with { Y = height };
        Lock.Size = Rect.Size;
        Shade.Size = Rect.Size - new Vector2(36f, 36f);
        var line = Levels.Size.Y;
        var fixedHeight = 2f * Edge + Title.Size.Y + 2f * line + 3f * LineGap;
        var picture = height - fixedHeight;
        var top = Edge;
        if (picture >= LeastPicture)
        {
            var built = _built[1].Size;
            var width = MathF.Min(built.X, picture * built.X / built.Y);
            Place(Picture, 0f, top, new Vector2(width, picture));
            top += picture + LineGap;
        }
        else
        {
            Picture.SceneObject.SetActive(false);
            picture = 0f;
        }

        Place(Title, 0f, top, Title.Size);
        top += Title.Size.Y + LineGap;
        Place(LevelsIcon, -70f, top + (line - LevelsIcon.Size.Y) / 2f, LevelsIcon.Size);
        Place(Levels, 40f, top, Levels.Size);
        top += line + LineGap;
        // the three counts side by side, each its star and its number
        var pitch = (full.X - Edge) / Stars.Length;
        for (var i = 0; i < Stars.Length; i++)
        {
            var (icon, count) = Stars[i];
            var middle = (i - (Stars.Length - 1) / 2f) * pitch;
            var iconSize = new Vector2(36f, 36f);
            Place(icon, middle - pitch / 2f + 4f + iconSize.X / 2f, top + (line - iconSize.Y) / 2f, iconSize);
            var countWidth = pitch - iconSize.X - 8f;
            Place(count, middle - pitch / 2f + 8f + iconSize.X + countWidth / 2f, top, count.Size with { X = countWidth });
        }

        // a closed world: the padlock and the reason on the picture's place (on the shade, inset by its edge);
        // with no picture, a small padlock beside the name and the reason over the levels' line, which then gives way
        _levelsGiveWay = picture < Reason.Size.Y + LeastPicture;
        if (_levelsGiveWay)
        {
            Place(Padlock, -full.X / 2f + Edge + 12f, Edge - 18f + (Title.Size.Y - 40f) / 2f, new Vector2(40f, 40f));
            Place(Reason, 0f, Levels.Offset.Y - Levels.Size.Y / 2f - 18f - (Reason.Size.Y - line) / 2f, Reason.Size);
        }
        else
        {
            var padlock = MathF.Min(picture - Reason.Size.Y - LineGap, _built[7].Size.X);
            Place(Padlock, 0f, Edge - 18f, new Vector2(padlock, padlock));
            Place(Reason, 0f, Edge - 18f + padlock + LineGap, Reason.Size);
        }
    }

    private bool _levelsGiveWay;

    /// <summary>A closed world's reason stands on its levels' line where the card has no picture: the line is hidden under it.</summary>
    protected override void Update()
    {
        var shown = !(_levelsGiveWay && Lock.SceneObject.ActiveSelf);
        if (Levels.SceneObject.ActiveSelf == shown) return;
        Levels.SceneObject.SetActive(shown);
        LevelsIcon.SceneObject.SetActive(shown);
    }

    /// <summary>Puts <paramref name="part"/> with its top edge <paramref name="top"/> below its parent's top, its middle <paramref name="x"/> from the middle.</summary>
    private static void Place(UiRect part, float x, float top, Vector2 size)
    {
        part.SetAnchor(new Vector2(0.5f, 0f));
        part.Size = size;
        part.Offset = new Vector2(x, top + size.Y / 2f);
    }
}
