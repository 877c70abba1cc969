using System.Text;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Scrapfront.BareDraw;

/// <summary>One quad as SpriteBatch takes it.</summary>
internal readonly record struct Quad(int texture, Rectangle source, Vector2 position, Vector2 origin, Vector2 scale,
    float rotation, Color color, SpriteEffects effects, float depth);

/// <summary>A texture's size and RGBA bytes.</summary>
internal sealed record Picture(int width, int height, byte[] rgba);

/// <summary>
/// The frames the game wrote with --bench-dump (version 1, little-endian): "SFQD", version; back buffer width and height;
/// the view's x, y, width and height; the texture count, then each texture as width, height and its RGBA bytes; the frame
/// count, then each frame as its quad count and its quads, each as texture index, source x, y, width, height (ints),
/// position x, y, origin x, y, scale x, y, rotation (floats), packed colour (uint), sprite effects (int), depth (float).
/// </summary>
internal sealed class FrameDump
{
    public Point backBuffer;
    public Rectangle view;
    public readonly List<Picture> textures = new();
    public readonly List<Quad[]> frames = new();

    public static FrameDump Read(string path)
    {
        using var r = new BinaryReader(File.OpenRead(path));
        if (Encoding.ASCII.GetString(r.ReadBytes(4)) != "SFQD" || r.ReadInt32() != 1)
            throw new InvalidDataException($"{path} is not a version 1 frame dump");
        var d = new FrameDump
        {
            backBuffer = new Point(r.ReadInt32(), r.ReadInt32()),
            view = new Rectangle(r.ReadInt32(), r.ReadInt32(), r.ReadInt32(), r.ReadInt32()),
        };
        int textures = r.ReadInt32();
        for (int i = 0; i < textures; i++)
        {
            int w = r.ReadInt32(), h = r.ReadInt32();
            d.textures.Add(new Picture(w, h, r.ReadBytes(w * h * 4)));
        }
        int frames = r.ReadInt32();
        for (int f = 0; f < frames; f++)
        {
            var quads = new Quad[r.ReadInt32()];
            for (int i = 0; i < quads.Length; i++)
                quads[i] = new Quad(r.ReadInt32(), new Rectangle(r.ReadInt32(), r.ReadInt32(), r.ReadInt32(), r.ReadInt32()),
                    new Vector2(r.ReadSingle(), r.ReadSingle()), new Vector2(r.ReadSingle(), r.ReadSingle()),
                    new Vector2(r.ReadSingle(), r.ReadSingle()), r.ReadSingle(), new Color(r.ReadUInt32()),
                    (SpriteEffects)r.ReadInt32(), r.ReadSingle());
            d.frames.Add(quads);
        }
        return d;
    }
}
