using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Hexstone.Engine.MonoGame.Graphics;

/// <summary>Writes what the back buffer holds to a PNG. Call after the frame is drawn and before it is presented.</summary>
public static class Screenshot
{
    public static void SavePng(GraphicsDevice device, string path)
    {
        var width = device.PresentationParameters.BackBufferWidth;
        var height = device.PresentationParameters.BackBufferHeight;
        if (width <= 0 || height <= 0)
            throw new InvalidOperationException($"the window shows nothing to capture ({width}×{height})");
        var pixels = new XnaColor[width * height];
        device.GetBackBufferData(pixels);
        // The back buffer's alpha is whatever blending left behind; a picture of the screen is opaque.
        for (var i = 0; i < pixels.Length; i++)
            pixels[i].A = 255;

        var directory = Path.GetDirectoryName(Path.GetFullPath(path));
        if (directory is not null)
            Directory.CreateDirectory(directory);
        using var texture = new Texture2D(device, width, height, mipmap: false, SurfaceFormat.Color);
        texture.SetData(pixels);
        var temporary = path + ".tmp";
        using (var file = File.Create(temporary))
            texture.SaveAsPng(file, width, height);
        File.Move(temporary, path, overwrite: true);
    }

    /// <summary>Saving fails for these: a folder that cannot be made or written, a bad path, an empty window.</summary>
    public static bool IsSaveFailure(Exception exception) =>
        exception is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException
            or InvalidOperationException;

    /// <summary>Where F12 puts its pictures: a time-stamped name in the data folder's screenshots folder.</summary>
    public static string NextPathIn(string dataFolder, DateTime now) =>
        Path.Combine(dataFolder, "screenshots", $"screenshot-{now:yyyyMMdd-HHmmss-fff}.png");
}
