using System.Diagnostics;
using System.Globalization;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Scrapfront.BareDraw;

/// <summary>
/// The plain MonoGame program the game's drawing is measured against: it draws the frames the game recorded
/// (Scrapfront --bench-startup --bench-dump FILE: the busiest frames of a level, every quad the game's sprite batch drew,
/// texts and the ground's picture included) from one texture holding all the game's textures, in one SpriteBatch
/// Begin/End a frame (deferred, alpha blended, linear clamped sampling), at the game's window size, cycling through
/// them. Like the game it times each frame from the start of its drawing to the end of presenting it, so both figures
/// hold the same work of the renderer; after <see cref="Warmup"/> frames it prints the median of <see cref="Timed"/>
/// frames as "bare-draw-ms N". Usage: Scrapfront.BareDraw FILE.
/// </summary>
internal sealed class BareGame : Game
{
    public const int Warmup = 30, Timed = 300;

    private readonly GraphicsDeviceManager graphics;
    private readonly FrameDump dump;
    private SpriteBatch batch = null!;
    private Texture2D atlas = null!;
    private Quad[][] frames = [];
    private readonly double[] times = new double[Timed];
    private long drawStart;
    private int drawn;

    public BareGame(FrameDump dump)
    {
        this.dump = dump;
        graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = dump.backBuffer.X,
            PreferredBackBufferHeight = dump.backBuffer.Y,
            SynchronizeWithVerticalRetrace = true,
            GraphicsProfile = GraphicsProfile.HiDef,
        };
        IsFixedTimeStep = false;
    }

    protected override void LoadContent()
    {
        batch = new SpriteBatch(GraphicsDevice);
        atlas = OneAtlas.Build(GraphicsDevice, dump.textures, out var offsets);
        // Every source rectangle moves to where its texture lies in the one atlas.
        frames = dump.frames.Select(f => f.Select(q => q with
        {
            source = new Rectangle(q.source.X + offsets[q.texture].X, q.source.Y + offsets[q.texture].Y, q.source.Width, q.source.Height),
        }).ToArray()).ToArray();
        dump.textures.Clear();
    }

    protected override void Draw(GameTime gameTime)
    {
        drawStart = Stopwatch.GetTimestamp();
        GraphicsDevice.Viewport = new Viewport(0, 0, dump.backBuffer.X, dump.backBuffer.Y);
        GraphicsDevice.Clear(Color.Black);
        GraphicsDevice.Viewport = new Viewport(dump.view);
        if (frames.Length > 0)
        {
            batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, DepthStencilState.None, RasterizerState.CullNone);
            foreach (var q in frames[drawn % frames.Length])
                batch.Draw(atlas, q.position, q.source, q.color, q.rotation, q.origin, q.scale, q.effects, q.depth);
            batch.End();
        }
        base.Draw(gameTime);
    }

    protected override void EndDraw()
    {
        base.EndDraw();
        int timed = drawn - Warmup;
        if (timed >= 0 && timed < Timed) times[timed] = Stopwatch.GetElapsedTime(drawStart).TotalMilliseconds;
        if (++drawn < Warmup + Timed) return;
        Array.Sort(times);
        Console.Out.WriteLine($"bare-draw-ms {times[Timed / 2].ToString("F3", CultureInfo.InvariantCulture)}");
        Console.Out.WriteLine($"bare-frames {frames.Length}");
        Exit();
    }

    protected override void UnloadContent()
    {
        atlas?.Dispose();
        batch?.Dispose();
        base.UnloadContent();
    }

    public static int Main(string[] args)
    {
        if (args.Length != 1) { Console.Error.WriteLine("Usage: Scrapfront.BareDraw FILE (a frame dump of Scrapfront --bench-dump)"); return 2; }
        FrameDump dump;
        try { dump = FrameDump.Read(args[0]); }
        catch (Exception e) when (e is IOException or InvalidDataException or EndOfStreamException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Scrapfront.BareDraw: {e.Message}");
            return 2;
        }
        using var game = new BareGame(dump);
        game.Run();
        return 0;
    }
}
