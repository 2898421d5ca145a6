namespace Hexstone.Engine.Tweens;

/// <summary>Anything drawn with a colour (sprites, images, texts) that colour and fade tweens can change.</summary>
public interface IColorTarget
{
    Color Color { get; set; }
}

/// <summary>Anything with an alpha of its own and no colour (a canvas group) that fade tweens can change.</summary>
public interface IAlphaTarget
{
    float Alpha { get; set; }
}
