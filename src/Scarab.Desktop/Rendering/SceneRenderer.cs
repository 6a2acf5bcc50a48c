using Host;
using Microsoft.Xna.Framework.Graphics;
using XColor = Microsoft.Xna.Framework.Color;
using XRect = Microsoft.Xna.Framework.Rectangle;
using XVector2 = Microsoft.Xna.Framework.Vector2;

namespace Scarab.Desktop.Rendering;

/// <summary>
/// Draws the host's scene: the world through its camera into the pixel target, that target onto the
/// output, then the screen-space layer on top. Everything is drawn in the order the host's draw list
/// gives, so depth needs no sorting here.
/// </summary>
public sealed class SceneRenderer : IDisposable
{
    readonly GraphicsDevice device;
    readonly SpriteBatch batch;
    readonly TexturePages pages;
    readonly MaterialLooks looks;
    readonly TextDrawer text;
    readonly Texture2D white;
    readonly DrawList list = new();
    RenderTarget2D worldTarget;
    /// <summary>
    /// Room made up front for this many sprites in one batch (the largest level with all its cells,
    /// items and backdrop), so that more sprites showing during play never grow the batcher.
    /// </summary>
    const int SPRITES_PER_BATCH = 4096;

    public SceneRenderer(GraphicsDevice device, Log log, string artFolder, PicturePreload preload)
    {
        this.device = device;
        batch = new SpriteBatch(device, SPRITES_PER_BATCH);
        pages = new TexturePages(device, log, preload);
        looks = new MaterialLooks(device, pages);
        text = new TextDrawer(device, artFolder, log, preload);
        white = new Texture2D(device, 1, 1);
        white.SetData(new[] { XColor.White });
    }

    /// <summary>Draws one frame of <paramref name="host"/> into <paramref name="output"/> (null: the back buffer).</summary>
    public void Draw(HostContext host, RenderTarget2D output)
    {
        pages.Sync(host.Sprites);
        list.Collect(host);
        int w = output?.Width ?? device.PresentationParameters.BackBufferWidth;
        int h = output?.Height ?? device.PresentationParameters.BackBufferHeight;
        var cam = list.camera;
        var background = cam != null ? Colors.Opaque(cam.backgroundColor) : XColor.Black;

        PixelView view = default;
        if (cam != null)
        {
            var c = cam.gameObject.position;
            view = new PixelView(c.x, c.y, cam.orthographicSize, w, h);
            EnsureTarget(view.targetWidth, view.targetHeight);
            device.SetRenderTarget(worldTarget);
            device.Clear(background);
            batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.PointClamp);
            foreach (var d in list.world) DrawWorld(d, view);
            batch.End();
        }

        // The world target must be finished and unbound before it can be read as a texture, so the
        // output is bound only now.
        device.SetRenderTarget(output);
        device.Clear(background);
        if (cam != null)
        {
            // Opaque copies the target as it is: the background is already in it, so there is
            // nothing to blend with.
            batch.Begin(SpriteSortMode.Deferred, BlendState.Opaque, SamplerState.LinearClamp);
            batch.Draw(worldTarget, new XVector2(view.screenX, view.screenY), null, XColor.White, 0f, XVector2.Zero, view.screenScale, SpriteEffects.None, 0f);
            batch.End();
        }
        batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.PointClamp);
        foreach (var item in list.screen) DrawScreen(item, h);
        batch.End();
    }

    /// <summary>
    /// The size follows from the zoom and the output size, not the camera's position, so a moving
    /// camera keeps its target and only a zoom or resize may replace it.
    /// </summary>
    void EnsureTarget(int w, int h)
    {
        if (worldTarget != null && worldTarget.Width == w && worldTarget.Height == h) return;
        worldTarget?.Dispose();
        worldTarget = new RenderTarget2D(device, w, h);
    }

    void DrawWorld(Drawable d, PixelView view)
    {
        switch (d)
        {
            case SpriteRenderer r:
            {
                var p = r.gameObject.position;
                var s = r.gameObject.lossyScale;
                var k = view.unit / r.sprite.pixelsPerUnit;
                var at = new XVector2(MathF.Round(view.TargetX(p.x)), MathF.Round(view.TargetY(p.y)));
                var scale = new XVector2(s.x * k, s.y * k);
                if (OutsideTarget(r.sprite, at, scale, view)) break;
                DrawSprite(r, at, scale, -r.gameObject.rotation * MathF.PI / 180f);
                break;
            }
            case ParticleEmitter e:
                // by index: a foreach over the read-only list would box its enumerator every frame
                var particles = e.particles;
                for (int i = 0; i < particles.Count; i++)
                {
                    var particle = particles[i];
                    var size = e.SizeAt(particle) * view.unit;
                    var at = new XVector2(view.TargetX(particle.position.x), view.TargetY(particle.position.y));
                    DrawParticle(e, e.ColorAt(particle), at, size);
                }
                break;
            case TextLabel t:
            {
                var p = t.gameObject.position;
                float scale = text.ScaleFor(t.fontSize * MathF.Abs(t.gameObject.lossyScale.y) * view.unit);
                text.Draw(batch, t, new XRectF(view.TargetX(p.x), view.TargetY(p.y), 0, 0), scale);
                break;
            }
        }
    }

    /// <summary>
    /// Whether a sprite surely lies wholly outside the pixel target (with room for a look's margin and
    /// any turn), so large levels only cost what the view shows.
    /// </summary>
    static bool OutsideTarget(Sprite s, XVector2 at, XVector2 scale, PixelView view)
    {
        // The longer side and larger scale serve both axes: a 32 by 16 sprite at scale 2 reaches
        // 80 pixels, so it is dropped at x = -81 but kept at -80.
        float reach = (Math.Max(s.width, s.height) + 8) * Math.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y));
        return at.X + reach < 0 || at.Y + reach < 0 || at.X - reach > view.targetWidth || at.Y - reach > view.targetHeight;
    }

    void DrawScreen(ScreenItem item, int screenHeight)
    {
        // Item rectangles count y upwards, so yMax becomes the top edge: with a height of 720, y
        // 20 and height 40 give a box top of 660.
        var box = new XRectF(item.rect.x, screenHeight - item.rect.yMax, item.rect.width, item.rect.height);
        switch (item.drawable)
        {
            // An empty sprite is passed over because its size divides the box below.
            case SpriteRenderer r when r.sprite.width > 0 && r.sprite.height > 0:
            {
                // fills its rectangle: place the pivot where the rectangle's matching point is
                var at = new XVector2(MathF.Round(box.x + box.w * r.sprite.pivotX), MathF.Round(box.y + box.h * (1 - r.sprite.pivotY)));
                DrawSprite(r, at, new XVector2(box.w / r.sprite.width, box.h / r.sprite.height), 0f);
                break;
            }
            case TextLabel t:
            {
                text.Draw(batch, t, box, text.ScaleFor(t.fontSize * item.unitPixels));
                break;
            }
        }
    }

    /// <summary>Draws a sprite with its pivot at <paramref name="at"/>; negative scales flip it.</summary>
    void DrawSprite(SpriteRenderer r, XVector2 at, XVector2 scale, float rotation)
    {
        var s = r.sprite;
        var tex = pages.TextureOf(s);
        if (tex == null) return;
        var src = new XRect(s.x, s.y, s.width, s.height);
        var origin = new XVector2(s.pivotX * s.width, (1 - s.pivotY) * s.height);
        var kind = r.look;
        if (kind != MaterialKind.Plain && looks.Get(s, kind, r.lookAmount) is { } look)
        {
            tex = look.texture;
            src = look.source;
            origin += new XVector2(look.margin, look.margin);
        }
        var effects = SpriteEffects.None;
        if (r.flipX ^ scale.X < 0) effects |= SpriteEffects.FlipHorizontally;
        if (r.flipY ^ scale.Y < 0) effects |= SpriteEffects.FlipVertically;
        if ((effects & SpriteEffects.FlipHorizontally) != 0) origin.X = src.Width - origin.X;
        if ((effects & SpriteEffects.FlipVertically) != 0) origin.Y = src.Height - origin.Y;
        batch.Draw(tex, at, src, Colors.Premultiplied(r.color), rotation, origin, new XVector2(MathF.Abs(scale.X), MathF.Abs(scale.Y)), effects, 0f);
    }

    void DrawParticle(ParticleEmitter e, Host.Color color, XVector2 at, float size)
    {
        var s = e.sprite;
        var tex = s != null ? pages.TextureOf(s) : null;
        if (tex == null)
        {
            // Without a usable sprite the particle is a square; the texture is one pixel wide, so
            // size is directly its side.
            batch.Draw(white, at, null, Colors.Premultiplied(color), 0f, new XVector2(0.5f, 0.5f), size, SpriteEffects.None, 0f);
            return;
        }
        var src = new XRect(s.x, s.y, s.width, s.height);
        // Size sets the height and the width keeps its proportion: a 6 by 4 sprite at size 12 is
        // drawn 18 by 12.
        batch.Draw(tex, at, src, Colors.Premultiplied(color), 0f, new XVector2(s.width / 2f, s.height / 2f), size / Math.Max(1, s.height), SpriteEffects.None, 0f);
    }

    /// <summary>
    /// The graphics device came from the caller and is left alone.
    /// </summary>
    public void Dispose()
    {
        worldTarget?.Dispose();
        looks.Dispose();
        pages.Dispose();
        text.Dispose();
        white.Dispose();
        batch.Dispose();
    }
}
