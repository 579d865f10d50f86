using System.Numerics;
using FourFronts.Game.Content.UiKit;
using FourFronts.Platform.Scene;
using FourFronts.Platform.Ui;
using static FourFronts.Game.Content.UiKit.UiKit;

namespace FourFronts.Game.Content.Popups;

/// <summary>
/// The key list's rows laid out in two columns of a given height: where that leaves room for
/// fewer rows than there are actions, the list shows a page at a time and the round arrows
/// beside it turn the pages (round, so the focus on an arrow never falls off the end).
/// </summary>
public sealed class KeyListPages : Component
{
    private readonly List<(UiRect Cell, UiRect Name)> _rows = [];
    private UiRect _message = null!;
    private UiRect _reset = null!;
    private int _page;
    private int _perPage = int.MaxValue;

    /// <summary>What an arrow beside the list takes across, with its gap.</summary>
    public const float ArrowRoom = 110f + Spacing.Small;

    public Button Previous { get; private set; } = null!;

    public Button Next { get; private set; } = null!;

    /// <summary>How many pages the list shows now.</summary>
    public int PageCount => _rows.Count == 0 ? 1 : (_rows.Count - 1) / _perPage + 1;

    public int Page => _page;

    internal void Attach(SceneObject parent, List<(UiRect Cell, UiRect Name)> rows, UiRect message, UiRect reset)
    {
        _rows.AddRange(rows);
        (_message, _reset) = (message, reset);
        Previous = Scenes.LevelSelectionSceneBuilder.PageArrow(parent, "KeysPrevious", Top, Vector2.Zero, 180f);
        Next = Scenes.LevelSelectionSceneBuilder.PageArrow(parent, "KeysNext", Top, Vector2.Zero, 0f);
        Previous.OnClick.AddListener(() => Turn(-1));
        Next.OnClick.AddListener(() => Turn(1));
        Show();
    }

    /// <summary>The rows under <paramref name="top"/> (from the parent's top centre), <paramref name="width"/> wide, at most <paramref name="perColumn"/> a column.</summary>
    public void Arrange(float top, float width, int perColumn)
    {
        perColumn = Math.Clamp(perColumn, 1, (_rows.Count + 1) / 2);
        _perPage = 2 * perColumn;
        _page = Math.Min(_page, PageCount - 1);
        var columnWidth = width / 2f;
        // a key's name reads whole before its button is wide
        var cellWidth = MathF.Min(KeyList.CellWidth, 0.4f * columnWidth);
        for (var i = 0; i < _rows.Count; i++)
        {
            var (cell, name) = _rows[i];
            var onPage = i % _perPage;
            var left = -width / 2f + onPage / perColumn * columnWidth;
            var y = top + onPage % perColumn * KeyList.RowHeight + KeyList.RowHeight / 2f;
            cell.SetAnchor(Top);
            cell.Size = new Vector2(cellWidth, cell.Size.Y);
            cell.Offset = new Vector2(left + cell.Size.X / 2f, y);
            name.Size = new Vector2(columnWidth - cell.Size.X - 2f * Spacing.Small, KeyList.RowHeight);
            name.SetAnchor(Top);
            name.Offset = new Vector2(left + cell.Size.X + Spacing.Small + name.Size.X / 2f, y);
        }

        var bottom = top + perColumn * KeyList.RowHeight + Spacing.Small + _reset.Size.Y / 2f;
        _message.Size = new Vector2(width - _reset.Size.X - Spacing.Small, _reset.Size.Y);
        _message.Offset = new Vector2(-_reset.Size.X / 2f - Spacing.Small / 2f, bottom);
        _reset.Offset = new Vector2(width / 2f - _reset.Size.X / 2f, bottom);
        var arrowsAt = new Vector2(width / 2f + ArrowRoom - 55f, top + perColumn * KeyList.RowHeight / 2f);
        Previous.GetComponent<UiRect>()!.Offset = new Vector2(-arrowsAt.X, arrowsAt.Y);
        Next.GetComponent<UiRect>()!.Offset = arrowsAt;
        Show();
    }

    private void Turn(int by)
    {
        _page = (_page + by + PageCount) % PageCount;
        Show();
    }

    private void Show()
    {
        for (var i = 0; i < _rows.Count; i++)
        {
            var shown = i / _perPage == _page;
            _rows[i].Cell.SceneObject.SetActive(shown);
            _rows[i].Name.SceneObject.SetActive(shown);
        }

        Previous.SceneObject.SetActive(PageCount > 1);
        Next.SceneObject.SetActive(PageCount > 1);
    }
}
