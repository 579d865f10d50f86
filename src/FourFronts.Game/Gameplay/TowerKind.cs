using FourFronts.Game.Model;
using FourFronts.Platform.Drawing;
using FourFronts.Platform.Scene;

namespace FourFronts.Game.Gameplay;

/// <summary>
/// One tower kind as the level uses it: its balance record as loaded, the template a
/// purchase builds and the sprites the record names.
/// </summary>
public sealed class TowerKind
{
    public TowerKind(SoldierData data, Prefab prefab, Sprite? bullet, Sprite?[] badges)
    {
        Data = data;
        objPrefab = prefab;
        sprSpriteOfBullet = bullet;
        LIST_SPRITE_LEVEL = badges;
    }

    public SoldierData Data { get; }

    /// <summary>The tower built when this kind is bought.</summary>
    public Prefab objPrefab { get; }

    /// <summary>Bullet image; no tower fires a travelling bullet, so nothing draws it.</summary>
    public Sprite? sprSpriteOfBullet { get; }

    /// <summary>Level badges, one per LEVEL, from the record's badge names (null where a name finds no sprite).</summary>
    public Sprite?[] LIST_SPRITE_LEVEL { get; }

    /// <summary>The badge of <paramref name="level"/>, or none past the record's list.</summary>
    public Sprite? Badge(TheEnumManager.LEVEL level) => (int)level < LIST_SPRITE_LEVEL.Length ? LIST_SPRITE_LEVEL[(int)level] : null;
}
