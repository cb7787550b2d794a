using SDL;
using static SDL.SDL3;

namespace Sevens.Engine.Desktop;

/// <summary>The bottom of a frame that has stood still for a few frames (the backdrop and whatever
/// lies on it unchanged, from the opaque picture that covers the screen up), drawn once into a
/// texture of the window's size and then copied into each frame in one opaque pass: under software
/// GL every pixel drawn costs, and a still level otherwise draws its board and pictures again every
/// frame. The copy is texel for texel, so the frame looks exactly as if the layer had been drawn.</summary>
internal sealed unsafe class StillLayer : IDisposable
{
    /// <summary>Frames the bottom of the list must stay the same before it is drawn into the layer.</summary>
    public const int SteadyFrames = TextureCache.SteadyFrames + 2;

    /// <summary>A layer pays when what it replaces covers more than the screen once (its copy costs
    /// about one opaque screen).</summary>
    private const float MinScreens = 1.1f;

    private readonly SDL_Renderer* renderer;
    private readonly List<DrawCommand> held = new();
    private SDL_Texture* texture;
    private int width;
    private int height;
    private Letterbox heldBox;
    private Color heldBackground;
    private int heldExactCopies = -1;

    private readonly int[] recent = new int[SteadyFrames];
    private DrawList? previous;
    private int previousFirst = -1;
    private int frames;

    public StillLayer(SDL_Renderer* renderer) => this.renderer = renderer;

    /// <summary>The layer's texture, once it holds something.</summary>
    public SDL_Texture* Texture => texture;

    public int Width => width;
    public int Height => height;

    /// <summary>How many commands from <paramref name="first"/> on the layer holds for this frame
    /// (0: none). When it holds none, <see cref="Wanted"/> says how many should be drawn into it.</summary>
    public int Reuse(DrawList list, int first, Letterbox box, int pixelWidth, int pixelHeight, int exactCopies)
    {
        var commands = list.Commands;
        // How far the bottom of the list is the same as in the last frame; what stayed the same
        // in each of the last few frames has stood still.
        var same = 0;
        if (previous != null && previousFirst == first && previous.Background == list.Background)
            while (first + same < commands.Count && first + same < previous.Commands.Count
                   && commands[first + same] == previous.Commands[first + same]) same++;
        previous = list;
        previousFirst = first;
        recent[frames++ % recent.Length] = same;
        var candidate = frames >= recent.Length ? recent.Min() : 0;

        var worth = candidate > 0 && Screens(commands, first, candidate) >= MinScreens;
        var holds = Holds(list, first, box, pixelWidth, pixelHeight, exactCopies);
        // a layer that holds less than has since stood still is drawn again, bigger
        Wanted = worth && (!holds || candidate > held.Count) ? candidate : 0;
        return holds && Wanted == 0 ? held.Count : 0;
    }

    /// <summary>How many commands to draw into the layer this frame (see <see cref="Reuse"/>).</summary>
    public int Wanted { get; private set; }

    /// <summary>Makes the layer the render target, filled with the background; false when no layer
    /// can be made (then the frame is drawn as it is).</summary>
    public bool Begin(int pixelWidth, int pixelHeight, Color background)
    {
        if (texture == null || width != pixelWidth || height != pixelHeight)
        {
            if (texture != null) SDL_DestroyTexture(texture);
            texture = SDL_CreateTexture(renderer, SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888, SDL_TextureAccess.SDL_TEXTUREACCESS_TARGET, pixelWidth, pixelHeight);
            held.Clear();
            if (texture == null)
            {
                width = height = 0;
                Wanted = 0;
                return false;
            }
            SDL_SetTextureBlendMode(texture, SDL_BlendMode.SDL_BLENDMODE_NONE);
            SDL_SetTextureScaleMode(texture, SDL_ScaleMode.SDL_SCALEMODE_NEAREST);
            width = pixelWidth;
            height = pixelHeight;
        }
        SDL_SetRenderTarget(renderer, texture);
        SDL_SetRenderClipRect(renderer, null);
        SDL_SetRenderDrawColorFloat(renderer, background.R, background.G, background.B, 1f);
        SDL_RenderClear(renderer);
        return true;
    }

    /// <summary>Ends drawing into the layer: it now holds the <see cref="Wanted"/> commands from <paramref name="first"/>.</summary>
    public int End(DrawList list, int first, Letterbox box, int exactCopies)
    {
        SDL_SetRenderTarget(renderer, null);
        held.Clear();
        for (var i = first; i < first + Wanted; i++) held.Add(list.Commands[i]);
        heldBox = box;
        heldBackground = list.Background;
        heldExactCopies = exactCopies;
        Wanted = 0;
        return held.Count;
    }

    private bool Holds(DrawList list, int first, Letterbox box, int pixelWidth, int pixelHeight, int exactCopies)
    {
        if (held.Count == 0 || texture == null || width != pixelWidth || height != pixelHeight) return false;
        // a picture of the layer that got an exact copy since would now be drawn a little sharper
        if (heldBox != box || heldBackground != list.Background || heldExactCopies != exactCopies) return false;
        if (first + held.Count > list.Commands.Count) return false;
        for (var i = 0; i < held.Count; i++)
            if (list.Commands[first + i] != held[i]) return false;
        return true;
    }

    /// <summary>The part of the screen the commands cover, added up (in screens).</summary>
    private static float Screens(List<DrawCommand> commands, int from, int count)
    {
        var sum = 0f;
        for (var i = from; i < from + count; i++)
        {
            var c = commands[i];
            if (c.Kind == DrawKind.Line) continue;
            var w = MathF.Min(c.Center.X + c.Size.X / 2f, Screen.Width) - MathF.Max(c.Center.X - c.Size.X / 2f, 0f);
            var h = MathF.Min(c.Center.Y + c.Size.Y / 2f, Screen.Height) - MathF.Max(c.Center.Y - c.Size.Y / 2f, 0f);
            if (w > 0f && h > 0f) sum += w * h / (Screen.Width * Screen.Height);
        }
        return sum;
    }

    public void Dispose()
    {
        if (texture != null) SDL_DestroyTexture(texture);
        texture = null;
    }
}
