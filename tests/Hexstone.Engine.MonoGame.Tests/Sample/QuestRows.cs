/*
 * Supplies the showcase's quest list with its row count, row height and cells. The list view asks
 * QuestRows for a cell, which it obtains from the list itself with QuestRow.Make as the template,
 * and Show then fills in the text for the requested index.
 */
using Hexstone.Engine.Rendering;
using Hexstone.Engine.UI;

namespace Hexstone.Engine.MonoGame.Tests.Sample;

/// <summary>A long quest list: a thousand rows, of which only the few on screen have cells.</summary>
internal sealed class QuestRows : IListViewDataSource
{
    private readonly Func<QuestRow> _template = QuestRow.Make;

    public int GetCellCount(RecyclingListView listView) => ShowcaseLayout.QuestCount;

    public float GetCellSize(RecyclingListView listView, int dataIndex) => ShowcaseLayout.RowHeight;

    public ListCellView GetCellView(RecyclingListView listView, int dataIndex, int cellIndex)
    {
        // The cell may have shown another quest before, so Show must set everything that depends
        // on the index.
        var row = listView.GetCellView(_template);
        row.Show(dataIndex);
        return row;
    }
}

/// <summary>One quest row: a tinted band with its name.</summary>
internal sealed class QuestRow : ListCellView
{
    /// <summary>
    /// Set only by Make; Show relies on it, so a row has to be created through Make.
    /// </summary>
    private Text? _label;

    public static QuestRow Make()
    {
        var row = new GameObject("Quest").AddComponent<QuestRow>();
        row.GameObject.AddComponent<Image>().Color = ShowcaseLayout.RowFace;
        var label = new GameObject("Name", row.Transform).AddComponent<Text>();
        label.RectTransform.AnchorMin = System.Numerics.Vector2.Zero;
        label.RectTransform.AnchorMax = System.Numerics.Vector2.One;
        // With the anchors at opposite corners the label follows the row's size, less these
        // margins: a row 96 high leaves 80 for the text.
        label.RectTransform.Stretch(left: 30, bottom: 8, right: 30, top: 8);
        label.Settings = new TextSettings { Size = 44, Alignment = TextAnchor.MiddleLeft, Wrap = false };
        label.RaycastTarget = false;
        row._label = label;
        return row;
    }

    public void Show(int dataIndex) => _label!.Value = ShowcaseLayout.QuestText(dataIndex);
}
