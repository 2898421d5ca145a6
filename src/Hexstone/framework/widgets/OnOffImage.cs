using Hexstone.Engine;
using Hexstone.Engine.Rendering;
using Hexstone.Engine.UI;

namespace Hexstone.Framework.Widgets;

/// <summary>Shows one of two sprites on an image, as a switch or a state badge.</summary>
public sealed class OnOffImage : Component
{
    public Image? TargetImage { get; set; }

    public Sprite? OnSprite { get; set; }

    public Sprite? OffSprite { get; set; }

    public void ControlActiveOnOff(bool isOn)
    {
        if (TargetImage is not null)
        {
            TargetImage.Sprite = isOn ? OnSprite : OffSprite;
        }
    }
}
