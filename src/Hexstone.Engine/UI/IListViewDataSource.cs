namespace Hexstone.Engine.UI;

/// <summary>What a <see cref="RecyclingListView"/> asks of the script that owns its rows.</summary>
public interface IListViewDataSource
{
    int GetCellCount(RecyclingListView listView);

    /// <summary>The row's extent along the scrolling axis, in canvas pixels.</summary>
    float GetCellSize(RecyclingListView listView, int dataIndex);

    /// <summary>A cell filled for the row, normally taken from <see cref="RecyclingListView.GetCellView{T}"/>.</summary>
    ListCellView GetCellView(RecyclingListView listView, int dataIndex, int cellIndex);
}
