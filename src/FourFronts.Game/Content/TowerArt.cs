using System.Numerics;
using FourFronts.Platform.Assets;
using FourFronts.Platform.Drawing;
using FourFronts.Platform.Scene;

namespace FourFronts.Game.Content;

/// <summary>Small helpers for the tower templates: sprites by name and sprite children.</summary>
internal static class TowerArt
{
    /// <summary>Drawing order of the tower pieces, above the ground, roads and enemies' shadows.</summary>
    public const int RangeCircleOrder = 5;
    public const int BaseOrder = 20;
    public const int BodyOrder = 22;
    public const int MuzzleOrder = 23;
    public const int BadgeOrder = 24;
    public const int LaserOrder = 30;
    public const int RocketOrder = 40;

    public static Sprite? Sprite(string name) => Assets.TryLoad<Sprite>("Sprites/" + name);

    /// <summary>A child of <paramref name="parent"/> showing <paramref name="sprite"/>.</summary>
    public static SpriteRenderer SpriteChild(SceneObject parent, string name, string sprite, Vector2 localPosition, int order)
    {
        var child = new SceneObject(name);
        child.SetParent(parent, keepWorldPlacement: false);
        child.Transform.LocalPosition = new Vector3(localPosition, 0f);
        var renderer = child.AddComponent<SpriteRenderer>();
        renderer.Sprite = Sprite(sprite);
        renderer.SortingOrder = order;
        return renderer;
    }

    /// <summary>An empty child used as a point of reference (control points, launch point).</summary>
    public static Transform Point(SceneObject parent, string name, Vector2 localPosition)
    {
        var child = new SceneObject(name);
        child.SetParent(parent, keepWorldPlacement: false);
        child.Transform.LocalPosition = new Vector3(localPosition, 0f);
        return child.Transform;
    }
}
