/*
 * Times one frame of a scrolling list without a window, once for a short list and once for a long
 * one, and prints the ratio of the two medians. Run calls FrameMs for each row count. FrameMs
 * makes its own headless host, has Build assemble the canvas and list, and hands Measure a step
 * that moves the scroll position and runs the host. While the host steps, the list asks Rows for
 * counts, sizes and cells, and Rows fills rows made by Row.Make.
 */
using System.Globalization;
using Hexstone.Engine;
using Hexstone.Engine.UI;

namespace Hexstone.Bench;

/// <summary>
/// Headless frames of a scrolling recycling list (layout, recycling and the canvas's draw list, no GPU): a list of
/// 2000 rows against one of 20, scrolled at the same speed. The long list should cost no more than 1.1× the short one.
/// </summary>
public sealed class ListBenchmark : IBenchmark
{
    private const double Target = 1.1;
    private const float RowHeight = 120f;

    public string Name => "list";

    public void Run(string[] args)
    {
        var shortMs = FrameMs(20);
        var longMs = FrameMs(2000);
        Console.WriteLine($"list: 20 rows {shortMs:F3} ms/frame, 2000 rows {longMs:F3} ms/frame (median, headless)");
        Console.WriteLine($"list: 2000 / 20 rows {longMs / shortMs:F2} (target {Target}, at or below passes)");
    }

    private static double FrameMs(int rowCount)
    {
        // The host has to exist before Build creates game objects, and it is disposed on return,
        // so the two row counts run on separate hosts.
        using var host = new HeadlessHost();
        var list = Build(rowCount);
        var direction = 1f;
        return Measure.MedianMs(warmup: 120, samples: 601, () =>
        {
            // The position moves 37 pixels a frame and turns round at either end. From 10 going
            // up, next is -27, so the direction flips and next is clamped to 0; the following
            // frame goes to 37.
            var next = list.ScrollPosition + (direction * 37f);
            if (next < 0f || next > list.ScrollSize)
            {
                direction = -direction;
                next = Math.Clamp(next, 0f, list.ScrollSize);
            }

            list.ScrollPosition = next;
            host.Step();
        });
    }

    private static RecyclingListView Build(int rowCount)
    {
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        var view = new GameObject("Scroll", canvas.Transform).AddComponent<RectTransform>();
        view.Stretch(40, 200, 40, 200);
        view.GameObject.AddComponent<Image>();
        view.GameObject.AddComponent<Mask>();
        var content = new GameObject("Content", view).AddComponent<RectTransform>();
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        var list = view.GameObject.AddComponent<RecyclingListView>();
        list.DataSource = new Rows(rowCount);
        // The data source is set first because the reload asks it for the cells.
        list.ReloadData();
        return list;
    }

    private sealed class Row : ListCellView
    {
        public Text Label { get; private set; } = null!;

        public static Row Make()
        {
            var row = new GameObject("row").AddComponent<Row>();
            row.GameObject.AddComponent<Image>().Color = new Color(0.95f, 0.9f, 0.8f);
            var label = new GameObject("label", row.Transform).AddComponent<RectTransform>();
            label.Stretch(20, 10, 20, 10);
            row.Label = label.GameObject.AddComponent<Text>();
            return row;
        }
    }

    private sealed class Rows(int count) : IListViewDataSource
    {
        /// <summary>
        /// One delegate is kept and passed with each request for a cell.
        /// </summary>
        private readonly Func<Row> _template = Row.Make;

        public int GetCellCount(RecyclingListView listView) => count;

        public float GetCellSize(RecyclingListView listView, int dataIndex) => RowHeight;

        public ListCellView GetCellView(RecyclingListView listView, int dataIndex, int cellIndex)
        {
            // The row may have shown another index before, so its name and label are both
            // overwritten.
            var row = listView.GetCellView(_template);
            row.GameObject.Name = dataIndex.ToString(CultureInfo.InvariantCulture);
            row.Label.Value = $"업적 {dataIndex + 1} · Achievement {dataIndex + 1}";
            return row;
        }
    }
}
