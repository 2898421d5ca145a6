using Hexstone.Engine.UI;

namespace Hexstone.Engine.MonoGame.Tests.Sample;

/// <summary>The showcase's behaviour: the button lights the lamp and counts, typed text shows, the wheel and the back key are heard.</summary>
internal sealed class ShowcaseScript : Component
{
    private Image? _lamp;
    private Text? _counter;
    private Text? _typed;
    private int _presses;
    private int _frames;

    public void Connect(Button button, Image lamp, Text counter, Text typed)
    {
        _lamp = lamp;
        _counter = counter;
        _typed = typed;
        button.OnClick.AddListener(Pressed);
    }

    protected override void Update()
    {
        // By the second frame the first one has been drawn and the window is on screen.
        if (++_frames == 2)
            Console.WriteLine("ready");
        if (Input.TextTyped.Length > 0 && _typed is not null)
        {
            _typed.Value += Input.TextTyped;
            Console.WriteLine($"typed {_typed.Value}");
        }
        if (Input.ScrollDelta != 0)
            Console.WriteLine($"scrolled {Input.ScrollDelta:0.##}");
        if (Input.BackPressed)
            Console.WriteLine("back");
    }

    private void Pressed()
    {
        _presses++;
        _lamp!.Color = ShowcaseLayout.LampOn;
        _counter!.Value = ShowcaseLayout.CounterText(_presses);
        Console.WriteLine($"clicked {_presses}");
    }
}
