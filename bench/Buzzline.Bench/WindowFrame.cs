/*
 * Measures what the game's frame costs over the raylib calls it comes down to. Run wraps the real
 * window in a BenchWindow, whose Recorder passes the game's drawing on and keeps a list of it
 * while its flag is set. Each run starts the stage, then times one game frame and one Replay of
 * the latest list in turn. Replay draws to the window's own graphics, past the Recorder. The times
 * go to Print, per run and pooled.
 */
using System.Diagnostics;
using System.Numerics;
using Buzzline.Content;
using Buzzline.Engine;
using Buzzline.Engine.Raylib;
using Buzzline.Game;
using Buzzline.Tests;
using Raylib_cs;
using Color = Buzzline.Engine.Color;

namespace Buzzline.Bench;

/// <summary>
/// The window's frame: stage 3-9 with every bee out in a real 540 × 960 window, uncapped, beside a bare Raylib-cs loop
/// that draws the same sprites, strokes and texts (sizes, textures and order as the game drew them a moment before)
/// straight to the same window. Game and bare frames take turns, so that both meet the same load of the machine; the
/// bare loop takes up a new frame of the game every hundred frames. Median and 99th percentile of each and their
/// ratios, per run and over all runs.
/// </summary>
static class WindowFrame
{
    const int Runs = 5;
    const int FramesPerRun = 1000;
    /// <summary>
    /// A run of 1,000 frames takes ten recordings, before frames 0, 100 and so on up to 900.
    /// </summary>
    const int FramesPerRecording = 100;

    public static void Run()
    {
        if (Environment.GetEnvironmentVariable("DISPLAY") is null)
            throw new InvalidOperationException("window needs a display: run it under xvfb-run -a");
        DebugLog.EchoToConsole = false;
        var data = Directory.CreateTempSubdirectory("buzzline-window-").FullName;
        // Set before the host exists, so that whatever the game saves lands in the temporary
        // folder.
        AppFacts.PersistentDataPath = data;
        try
        {
            var window = new RaylibBackend(540, 960, "Buzzline window bench");
            var backend = new BenchWindow(window);
            using var host = new GameHost(backend, new HostOptions { Seed = 1 });
            GameContent.Install();
            SceneManager.LoadScene(GameManager.GameplaySceneName);
            for (var i = 0; i < 3; i++) host.RunFrame();
            var graphics = (RaylibGraphics)window.Graphics;
            var allGame = new List<double>();
            var allBare = new List<double>();
            var lost = 0;
            // The header does not advance the run: only the Print of a finished run does, so a run
            // taken again keeps its number.
            for (var run = 1; run <= Runs;)
            {
                StartStage(backend, host);
                var game = new double[FramesPerRun];
                var bare = new double[FramesPerRun];
                List<Draw> draws = [];
                for (var i = 0; i < FramesPerRun; i++)
                {
                    // The recording frame is a game frame of its own and is not timed, so the cost
                    // of copying the draws stays out of the figures. The first comes at frame 0,
                    // so Replay has a list from the start.
                    if (i % FramesPerRecording == 0) draws = Record(backend, host);
                    game[i] = Milliseconds(host.RunFrame);
                    bare[i] = Milliseconds(() => Replay(draws, graphics));
                }
                // Frame times steer the play in a window, so now and then a bee gets the dog: that run is taken again.
                if (GameplayManager.Instance.GameplayStatus == GameplayState.Endgame)
                {
                    // Counted over the whole bench, not per run: five lost runs are put up with,
                    // the sixth throws.
                    if (++lost > Runs) throw new InvalidOperationException("stage 3-9 keeps ending while it is measured");
                    Console.WriteLine($"window 3-9 run {run}: the stage ended while it was measured; taken again");
                    continue;
                }
                allGame.AddRange(game);
                allBare.AddRange(bare);
                Print($"run {run++} ({draws.Count} draws a frame)", game, bare);
            }
            // Median and percentile are taken afresh over the 5,000 pooled times, not averaged
            // from the runs.
            Print($"all {Runs} runs", [.. allGame], [.. allBare]);
        }
        finally
        {
            // The host is disposed when the try block is left, so it is closed before its folder
            // goes.
            Directory.Delete(data, recursive: true);
        }
    }

    /// <summary>Stage 3-9 afresh, its hint drawn, played until every bee is out; its countdown is long enough to outlast
    /// the measured frames on a loaded machine.</summary>
    static void StartStage(BenchWindow backend, GameHost host)
    {
        // Chapter and stage count from 0, so (2, 8) is stage 3-9.
        var stage = GameInformation.Instance.listChapters.GetAndInitStage(2, 8);
        var stockSeconds = stage.metaData.duration;
        stage.metaData.duration += 60f;
        GameManager.Instance.LoadGameplay(stage);
        host.RunFrame();
        // The longer countdown is needed only while the stage loads. Putting the stock value back
        // keeps the extra minute from piling up when a later run takes the same asset.
        stage.metaData.duration = stockSeconds;
        ScriptedStroke.Draw(backend.Finger, GameplayManager.Instance.CurrentStageController!._tutorialPath!, host.RunFrame);
        // A hive's fifth bee is out by 2.6 s after the lift; 2.7 s leaves a tenth to spare.
        var lifted = Time.SinceStartPrecise;
        while (Time.SinceStartPrecise - lifted < 2.7) host.RunFrame();
    }

    /// <summary>
    /// Plays one more game frame, which also shows in the window, and returns its draws in the
    /// order they were made.
    /// </summary>
    static List<Draw> Record(BenchWindow backend, GameHost host)
    {
        backend.Recorder.Recording = true;
        host.RunFrame();
        backend.Recorder.Recording = false;
        return backend.Recorder.Take();
    }

    static double Milliseconds(Action frame)
    {
        var start = Stopwatch.GetTimestamp();
        frame();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    static void Print(string label, double[] game, double[] bare)
    {
        var (gameMedian, gameP99) = MedianAndP99(game);
        var (bareMedian, bareP99) = MedianAndP99(bare);
        Console.WriteLine($"window 3-9 {label}: game median {gameMedian:F3} ms, p99 {gameP99:F3} ms; " +
                          $"bare raylib median {bareMedian:F3} ms, p99 {bareP99:F3} ms; ratio median {gameMedian / bareMedian:F2}, " +
                          $"p99 {gameP99 / bareP99:F2}");
    }

    /// <summary>
    /// Sorts the caller's array in place, so its order in time is lost. For 1,000 times it reads
    /// index 500, the upper of the two middle values, and index 990, which leaves nine times after
    /// it. An empty array would throw.
    /// </summary>
    static (double Median, double P99) MedianAndP99(double[] times)
    {
        Array.Sort(times);
        return (times[times.Length / 2], times[times.Length * 99 / 100]);
    }

    // The bare loop: the recorded pictures, textured quads and triangles, with raylib's own calls.
    static void Replay(List<Draw> draws, RaylibGraphics graphics)
    {
        var textures = graphics.Sprites;
        Raylib.BeginDrawing();
        Raylib.ClearBackground(new Raylib_cs.Color(142, 202, 230, 255));
        Rlgl.DisableBackfaceCulling(); // as the game does for its world: mirrored sprites are drawn too
        // World points count y upwards and raylib counts it downwards, so they are flipped with
        // this height: in a framebuffer 960 high, y 100 becomes 860. Ui quads and texts are handed
        // to raylib as recorded, without a flip.
        float height = Rlgl.GetFramebufferHeight();
        foreach (var draw in draws)
        {
            switch (draw)
            {
                // A sprite for which there is no texture matches no case and is skipped.
                case Draw.World world when textures.Get(world.Sprite) is { } texture:
                    Rlgl.SetTexture(texture.Id);
                    Rlgl.Begin(DrawMode.Quads);
                    var c = world.Tint.ToRaylib();
                    Rlgl.Color4ub(c.R, c.G, c.B, c.A);
                    // The corners go round the quad in turn, as a quad needs; v is 0 at the top
                    // edge and 1 at the bottom.
                    Corner(world.Quad.TopLeft, 0f, 0f, height);
                    Corner(world.Quad.BottomLeft, 0f, 1f, height);
                    Corner(world.Quad.BottomRight, 1f, 1f, height);
                    Corner(world.Quad.TopRight, 1f, 0f, height);
                    Rlgl.End();
                    Rlgl.SetTexture(0);
                    break;
                case Draw.Ui ui when ui.Sprite is not null && textures.Get(ui.Sprite) is { } texture:
                    // Uv is a fraction of the texture measured from its bottom, the source
                    // rectangle is in pixels from its top. For a texture 100 high, Uv.Y 0 and
                    // height 0.25 give a top of 1 - 0 - 0.25 = 0.75, so pixels 75 to 100.
                    var source = new Rectangle(ui.Uv.X * texture.Width, (1f - ui.Uv.Y - ui.Uv.Height) * texture.Height,
                        ui.Uv.Width * texture.Width, ui.Uv.Height * texture.Height);
                    // With a zero origin the quad turns about its top left corner.
                    Raylib.DrawTexturePro(texture, source, new Rectangle(ui.Quad.TopLeft, ui.Quad.Size), Vector2.Zero,
                        ui.Quad.RotationDegrees, ui.Tint.ToRaylib());
                    break;
                case Draw.Triangles strokes:
                    Rlgl.Begin(DrawMode.Triangles);
                    foreach (var vertex in strokes.Vertices)
                    {
                        var v = vertex.Color.ToRaylib();
                        Rlgl.Color4ub(v.R, v.G, v.B, v.A);
                        Rlgl.Vertex2f(vertex.Position.X, height - vertex.Position.Y);
                    }
                    Rlgl.End();
                    break;
                case Draw.Text text:
                    var face = graphics.FaceOf(text.Font);
                    // Only text without a font of its own gets extra letter spacing, a tenth of
                    // its size: 4 pixels at size 40.
                    Raylib.DrawTextEx(face, text.Value, text.Quad.TopLeft, text.Pixels, text.Font is null ? text.Pixels / 10f : 0f, text.Tint.ToRaylib());
                    break;
            }
        }
        Raylib.EndDrawing();
        // Only after EndDrawing: rlgl gathers vertices and draws them when the batch is flushed,
        // so culling has to stay off until then.
        Rlgl.EnableBackfaceCulling();
    }

    static void Corner(Vector2 position, float u, float v, float height)
    {
        // The texture coordinate comes first, because rlgl gives each vertex the one set last.
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(position.X, height - position.Y);
    }

    /// <summary>
    /// What Replay needs to repeat a call. A new kind needs its own case there, or it is passed
    /// over without an error.
    /// </summary>
    abstract record Draw
    {
        public sealed record World(Sprite Sprite, SpriteQuad Quad, Color Tint) : Draw;
        public sealed record Ui(Sprite? Sprite, Rect Uv, UiQuad Quad, Color Tint) : Draw;
        public sealed record Triangles(ColoredVertex[] Vertices) : Draw;
        public sealed record Text(UiFont? Font, string Value, UiQuad Quad, float Pixels, Color Tint) : Draw;
    }

    /// <summary>The game's drawing, passed on to the window and, while recording, written down.</summary>
    sealed class Recorder(IGraphics window) : IGraphics
    {
        readonly List<Draw> _draws = [];
        public bool Recording { get; set; }

        /// <summary>
        /// Hands the caller a list of its own and empties the buffer, so the next recording starts
        /// from nothing.
        /// </summary>
        public List<Draw> Take()
        {
            var draws = new List<Draw>(_draws);
            _draws.Clear();
            return draws;
        }

        public bool Draws => window.Draws;
        /// <summary>
        /// Masks, world viewport and GUI buttons go to the window only and leave nothing in the
        /// list.
        /// </summary>
        public void SetMasks(IReadOnlyList<MaskShape> masks) => window.SetMasks(masks);
        public void BeginWorld(ScreenRect viewport) => window.BeginWorld(viewport);
        public void EndWorld() => window.EndWorld();
        public void DrawGuiButton(Rect rect, string label, bool held) => window.DrawGuiButton(rect, label, held);

        public void DrawSprite(Sprite sprite, in SpriteQuad quad, Color tint, SpriteMaskInteraction mask)
        {
            if (Recording) _draws.Add(new Draw.World(sprite, quad, tint));
            window.DrawSprite(sprite, quad, tint, mask);
        }

        public void DrawTriangles(IReadOnlyList<ColoredVertex> triangles, SpriteMaskInteraction mask)
        {
            // Copies the vertices, so the record holds even if the caller fills its list anew for
            // the next frame.
            if (Recording) _draws.Add(new Draw.Triangles([.. triangles]));
            window.DrawTriangles(triangles, mask);
        }

        public void DrawUiSprite(Sprite? sprite, Rect uv, UiQuad quad, Color color)
        {
            if (Recording) _draws.Add(new Draw.Ui(sprite, uv, quad, color));
            window.DrawUiSprite(sprite, uv, quad, color);
        }

        public void DrawUiText(UiFont? font, string text, UiQuad quad, float fontPixels, TextAnchor alignment, bool wrap, Color color)
        {
            // Alignment and wrapping are not kept; Replay sets the string from the quad's top left
            // corner.
            if (Recording) _draws.Add(new Draw.Text(font, text, quad, fontPixels, color));
            window.DrawUiText(font, text, quad, fontPixels, alignment, wrap, color);
        }
    }

    /// <summary>The real window, uncapped, its drawing recorded, its fingers scripted.</summary>
    sealed class BenchWindow(RaylibBackend window) : IBackend
    {
        /// <summary>
        /// Stands in for the real pointer, so that StartStage can draw the hint and a moving mouse
        /// does not reach the game.
        /// </summary>
        public HeadlessPointer Finger { get; } = new();
        /// <summary>
        /// One instance for the window's life: the host draws through it and Record switches the
        /// same one on and off.
        /// </summary>
        public Recorder Recorder { get; } = new(window.Graphics);

        public Vector2 ScreenSize => window.ScreenSize;
        public IGraphics Graphics => Recorder;
        public IPointerSource Pointer => Finger;
        public bool QuitRequested => window.QuitRequested;
        /// <summary>
        /// Held true, so the game sees no loss of focus, whatever window is in front.
        /// </summary>
        public bool HasFocus => true;
        public IAudio Audio => window.Audio;
        public float BeginFrame() => window.BeginFrame();
        public void EndFrame() => window.EndFrame();
        /// <summary>
        /// Drops the rate the game asks for; 0 tells raylib not to wait between frames, which would
        /// otherwise count in the times.
        /// </summary>
        public void SetTargetFrameRate(int framesPerSecond) => Raylib.SetTargetFPS(0);
        public void SaveScreenshot(string path) => window.SaveScreenshot(path);
        public void OpenUrl(Uri url) => window.OpenUrl(url);
        public void Dispose() => window.Dispose();
    }
}
