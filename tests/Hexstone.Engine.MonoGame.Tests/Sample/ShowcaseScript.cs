using Hexstone.Engine.UI;

namespace Hexstone.Engine.MonoGame.Tests.Sample;

/// <summary>
/// The showcase's behaviour, printed for the windowed test: the button lights the lamp and counts, the name field
/// reports its text, the list where a drag left it, and the wheel and the back key are heard.
/// </summary>
internal sealed class ShowcaseScript : Component
{
    private Image? _lamp;
    private Text? _counter;
    private RecyclingListView? _list;
    private bool _listDragged;
    private int _presses;
    private int _frames;

    public void Connect(Button button, Image lamp, Text counter, InputField field, RecyclingListView list)
    {
        _lamp = lamp;
        _counter = counter;
        _list = list;
        button.OnClick.AddListener(Pressed);
        field.OnValueChanged.AddListener(text => Console.WriteLine($"typed {text}"));
        field.OnSubmit.AddListener(text => Console.WriteLine($"submitted {text}"));
    }

    protected override void Update()
    {
        // By the second frame the first one has been drawn and the window is on screen.
        if (++_frames == 2)
            Console.WriteLine("ready");
        if (Input.ScrollDelta != 0)
            Console.WriteLine($"scrolled {Input.ScrollDelta:0.##}");
        if (Input.BackPressed)
            Console.WriteLine("back");
        ReportListDrag();
    }

    private void ReportListDrag()
    {
        var dragging = _list!.ScrollRect.IsDragging;
        if (_listDragged && !dragging)
            Console.WriteLine($"list at {_list.ScrollPosition:0} with {_list.ActiveCellViews.Count} cells");
        _listDragged = dragging;
    }

    private void Pressed()
    {
        _presses++;
        _lamp!.Color = ShowcaseLayout.LampOn;
        _counter!.Value = ShowcaseLayout.CounterText(_presses);
        Console.WriteLine($"clicked {_presses}");
    }
}
