using System.Buffers.Binary;
using System.Text;

namespace Hexstone.Engine.MonoGame.Typography;

/// <summary>
/// The vertical figures of a face, read from its head and hhea tables. The rasterizer sizes a face so that its
/// ascender-to-descender height is the requested size, so faces differ in how large their em comes out.
/// </summary>
internal readonly record struct FaceMetrics(int UnitsPerEm, int Ascender, int Descender)
{
    /// <summary>Ems per unit of requested size.</summary>
    public float EmPerSize => UnitsPerEm / (float)(Ascender - Descender);

    /// <summary>How far the baseline sits below the top of the line, per unit of requested size.</summary>
    public float AscentPerSize => Ascender / (float)(Ascender - Descender);

    /// <exception cref="InvalidDataException">The data is not a TTF or OTF face with head and hhea tables.</exception>
    public static FaceMetrics Read(byte[] font)
    {
        try
        {
            var span = font.AsSpan();
            int? head = null, hhea = null;
            var tables = BinaryPrimitives.ReadUInt16BigEndian(span[4..]);
            for (var i = 0; i < tables; i++)
            {
                var record = span.Slice(12 + (16 * i), 16);
                var offset = (int)BinaryPrimitives.ReadUInt32BigEndian(record[8..]);
                switch (Encoding.ASCII.GetString(record[..4]))
                {
                    case "head":
                        head = offset;
                        break;
                    case "hhea":
                        hhea = offset;
                        break;
                }
            }

            if (head is not { } h || hhea is not { } v)
                throw new InvalidDataException("the font has no head or hhea table");
            var metrics = new FaceMetrics(BinaryPrimitives.ReadUInt16BigEndian(span[(h + 18)..]),
                BinaryPrimitives.ReadInt16BigEndian(span[(v + 4)..]), BinaryPrimitives.ReadInt16BigEndian(span[(v + 6)..]));
            return metrics.UnitsPerEm > 0 && metrics.Ascender > metrics.Descender
                ? metrics
                : throw new InvalidDataException("the font's em or line height is empty");
        }
        catch (ArgumentOutOfRangeException)
        {
            throw new InvalidDataException("the font's table directory is cut short");
        }
    }
}
