/*
 * Sends an indexed triangle list in pixel coordinates straight to the graphics device, using an
 * effect the caller makes with CreateEffect and keeps. Draw replaces the device's blend, sampler,
 * rasterizer and depth states and does not restore them.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Scrapfront.Desktop;

/// <summary>Draws textured, coloured triangles given in screen pixels with premultiplied blending (outside the sprite batch).</summary>
internal static class ScreenGeometry
{
    public static BasicEffect CreateEffect(GraphicsDevice device) =>
        new(device) { TextureEnabled = true, VertexColorEnabled = true, LightingEnabled = false };

    public static void Draw(GraphicsDevice device, BasicEffect effect, Texture2D texture,
        VertexPositionColorTexture[] vertices, int vertexCount, short[] indices, int indexCount)
    {
        if (indexCount < 3) return;
        var vp = device.Viewport;
        effect.World = Matrix.Identity;
        effect.View = Matrix.Identity;
        // Top is 0 and bottom is the viewport height, so y grows downward as in screen pixels: on
        // an 800x600 viewport, (400, 300) lands in the centre.
        effect.Projection = Matrix.CreateOrthographicOffCenter(0, vp.Width, vp.Height, 0, 0, 1);
        effect.Texture = texture;
        device.BlendState = BlendState.AlphaBlend;
        device.SamplerStates[0] = SamplerState.LinearClamp;
        device.RasterizerState = RasterizerState.CullNone;
        device.DepthStencilState = DepthStencilState.None;
        foreach (var pass in effect.CurrentTechnique.Passes)
        {
            pass.Apply();
            device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, vertices, 0, vertexCount, indices, 0, indexCount / 3);
        }
    }
}
