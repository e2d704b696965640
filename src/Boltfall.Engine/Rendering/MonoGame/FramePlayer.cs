/*
 * Turns the commands of a FrameRecording into device calls, in their recorded order. Play sets the
 * viewport and shared states, then walks a range of commands; each triangle run picks its blend
 * and stencil states, loads an effect and goes through Draw. Blit puts a finished picture under a
 * later range, so a frame can be played in two parts. Blit copies colour only, so the second part
 * must not depend on mask contents left by the first.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Boltfall.Engine.Rendering.MonoGame;

/// <summary>
/// Sends a recorded frame to the current render target: the reference frame letterboxed, bars in the
/// recording's colour. The mask lives in the stencil buffer: mask runs write 1 where their texels pass an
/// alpha test and draw no colour; masked runs test for 1 (inside) or anything else (outside).
/// </summary>
internal sealed class FramePlayer : IDisposable
{
    /// <summary>
    /// Must differ from 0, the value ClearMask writes, or an emptied mask would count as covered
    /// everywhere.
    /// </summary>
    private const int Inside = 1;

    // State objects bind to the first device that uses them, so each player keeps its own.
    private readonly BlendState _noColor = new() { Name = "NoColor", ColorWriteChannels = ColorWriteChannels.None };
    private readonly DepthStencilState _writeMask = Stencil("WriteMask", CompareFunction.Always, StencilOperation.Replace);
    private readonly DepthStencilState _insideMask = Stencil("InsideMask", CompareFunction.Equal, StencilOperation.Keep);
    private readonly DepthStencilState _outsideMask = Stencil("OutsideMask", CompareFunction.NotEqual, StencilOperation.Keep);
    /// <summary>
    /// Borrowed from the caller, so Dispose leaves it alone.
    /// </summary>
    private readonly GraphicsDevice _device;
    private readonly BasicEffect _draw;
    private readonly AlphaTestEffect _mask;
    private readonly SpriteBatch _blit;

    public FramePlayer(GraphicsDevice device)
    {
        _device = device;
        // World and View keep their identity defaults, because recorded vertices are already in
        // world space; only Projection changes per run.
        _draw = new BasicEffect(device) { TextureEnabled = true, VertexColorEnabled = true };
        _mask = new AlphaTestEffect(device) { VertexColorEnabled = true, AlphaFunction = CompareFunction.Greater };
        _blit = new SpriteBatch(device);
    }

    public void Play(FrameRecording frame) => Play(frame, 0, frame.Commands.Count);

    /// <summary>Plays commands [<paramref name="start"/>, <paramref name="end"/>); from the start, the bars are filled first.</summary>
    public void Play(FrameRecording frame, int start, int end)
    {
        var device = _device;
        var target = new Viewport(0, 0, frame.Width, frame.Height);
        var box = Letterbox.Fit(frame.Width, frame.Height);
        var letterbox = new Viewport(box.X, box.Y, box.Width, box.Height);
        // A later start keeps the pixels already there, such as a picture just copied by Blit.
        // This clear also resets the stencil, so a frame begins with an empty mask.
        if (start == 0)
        {
            device.Viewport = target;
            device.Clear(frame.Bars);
        }
        // Set on each call, since Blit leaves a full-target viewport and point sampling behind.
        device.Viewport = letterbox;
        device.RasterizerState = RasterizerState.CullNone;
        device.SamplerStates[0] = SamplerState.LinearClamp;
        for (var i = start; i < end; i++)
        {
            var command = frame.Commands[i];
            switch (command.Kind)
            {
                case DrawCommandKind.ClearTarget:
                    device.Viewport = target;
                    device.Clear(command.Clear);
                    device.Viewport = letterbox;
                    break;
                case DrawCommandKind.ClearMask:
                    // Only the stencil goes to 0; colour stays, and the depth argument has no
                    // effect without its flag.
                    device.Clear(ClearOptions.Stencil, Color.Transparent, 0f, 0);
                    break;
                case DrawCommandKind.Triangles:
                    device.BlendState = BlendState.AlphaBlend; // premultiplied: One, InverseSourceAlpha
                    device.DepthStencilState = command.Interaction switch
                    {
                        MaskInteraction.VisibleInsideMask => _insideMask,
                        MaskInteraction.VisibleOutsideMask => _outsideMask,
                        _ => DepthStencilState.None,
                    };
                    _draw.Texture = command.Texture;
                    _draw.Projection = command.ViewProjection;
                    Draw(frame, command, _draw);
                    break;
                case DrawCommandKind.MaskTriangles:
                    device.BlendState = _noColor;
                    device.DepthStencilState = _writeMask;
                    _mask.Texture = command.Texture;
                    _mask.Projection = command.ViewProjection;
                    // The effect takes an alpha from 0 to 255 and the test is strictly greater: a
                    // cutoff of 0.5 gives 127.5, rounded to 128, so 129 is the lowest alpha that
                    // enters the mask.
                    _mask.ReferenceAlpha = (int)MathF.Round(Math.Clamp(command.AlphaCutoff, 0f, 1f) * 255f);
                    Draw(frame, command, _mask);
                    break;
            }
        }
        // Leaves no stencil test behind to clip whatever is drawn next.
        device.DepthStencilState = DepthStencilState.None;
    }

    /// <summary>Copies a picture of the whole target over it, as it is.</summary>
    public void Blit(Texture2D picture)
    {
        // Play leaves the viewport at the letterbox, which would shift the copy. Opaque blending
        // and point sampling carry each texel over unaltered.
        _device.Viewport = new Viewport(0, 0, picture.Width, picture.Height);
        _blit.Begin(SpriteSortMode.Immediate, BlendState.Opaque, SamplerState.PointClamp, DepthStencilState.None, RasterizerState.CullNone);
        _blit.Draw(picture, Vector2.Zero, Color.White);
        _blit.End();
    }

    public void Dispose()
    {
        _draw.Dispose();
        _mask.Dispose();
        _blit.Dispose();
        _noColor.Dispose();
        _writeMask.Dispose();
        _insideMask.Dispose();
        _outsideMask.Dispose();
    }

    private void Draw(FrameRecording frame, in DrawCommand command, Effect effect)
    {
        // Apply sends the effect's parameters to the device, so texture, projection and cutoff
        // must be set before this call.
        effect.CurrentTechnique.Passes[0].Apply();
        _device.DrawUserIndexedPrimitives(
            PrimitiveType.TriangleList, frame.Vertices, command.FirstVertex, command.VertexCount,
            frame.Indices, command.FirstIndex, command.IndexCount / 3);
    }

    /// <summary>
    /// Pixels that fail the test keep their stencil value, and overlapping masks write the same 1,
    /// which makes the mask a union.
    /// </summary>
    private static DepthStencilState Stencil(string name, CompareFunction test, StencilOperation pass) => new()
    {
        Name = name,
        DepthBufferEnable = false,
        DepthBufferWriteEnable = false,
        StencilEnable = true,
        StencilFunction = test,
        StencilPass = pass,
        ReferenceStencil = Inside,
    };
}
