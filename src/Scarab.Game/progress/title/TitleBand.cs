using Host;

/// <summary>
/// The top of the level selection: the title near the top edge and, between it and the first row of
/// level buttons, the stage of the title scenes, scaled to fit that free band. Laid out again when
/// the window changes shape or the buttons move, so the runners never cross a level button.
/// </summary>
public class TitleBand : Component
{
    public const float TOP_MARGIN = 0.1f;
    public const float LOGO_SCALE = 0.5f;
    /// <summary>Three screen pixels to an art pixel at 720 lines, like the level buttons.</summary>
    public const float STAGE_SCALE = 0.75f;
    const float MIN_STAGE_SCALE = 0.3f;
    /// <summary>Room kept above and below the runners.</summary>
    const float GAP = 0.02f;
    /// <summary>The most of the screen's width the title takes.</summary>
    const float TITLE_WIDTH = 0.9f;
    /// <summary>
    /// The runners (at depth −1 under it) pass in front of everything: on a narrow screen the diamond
    /// counter reaches into the band and would hide them.
    /// </summary>
    const float STAGE_DEPTH = -0.5f;
    /// <summary>What a scene needs to be seen whole, in stage units either side of the middle: the teleports stand at ±3.</summary>
    public const float SCENE_HALF_WIDTH = 3.75f;
    /// <summary>A runner's cell, in stage units.</summary>
    const float RUNNER_HEIGHT = 1f;
    /// <summary>A touched level button grows by this part of its size.</summary>
    const float TOUCH_GROWTH = 0.1f;

    public SpriteRenderer logo;
    public MenuAnimation stage;
    public MenuPageController pages;
    /// <summary>Buttons beside the band (the corner icons, the side panels): the runners keep clear of them too.</summary>
    public readonly List<GameObject> besides = new();
    /// <summary>Where the runners run, in world units (the whole width of the view).</summary>
    public Rect band;

    int laidOutWidth, laidOutHeight;
    float laidOutGridTop = float.NaN;
    /// <summary>Where the pieces beside the band stood at the last layout (they place themselves when they start).</summary>
    float[] besidesAt = Array.Empty<float>();
    Camera view;

    public override void Start() => layOut(gridTop());

    public override void Update()
    {
        float top = gridTop();
        if (Screen.width != laidOutWidth || Screen.height != laidOutHeight || top != laidOutGridTop || besidesMoved()) layOut(top);
    }

    bool besidesMoved()
    {
        if (besidesAt.Length != besides.Count) return true;
        for (int i = 0; i < besides.Count; i++)
            if (besides[i].position.y != besidesAt[i]) return true;
        return false;
    }

    /// <summary>The top edge of the first row of level buttons (grown as when touched), in world units.</summary>
    float gridTop()
    {
        float top = float.NegativeInfinity;
        if (pages == null) return top;
        foreach (var page in pages.pages)
        {
            if (page == null || page.menuElements.Count == 0) continue;
            // measured at the page's scale: a framed button pulses, and must not move the band
            var button = page.menuElements[0];
            var pageScale = button.gameObject.parent?.lossyScale.y ?? 1f;
            float half = button.buttonCollider.size.y / 2 * MathF.Abs(pageScale) * (1 + TOUCH_GROWTH);
            top = Math.Max(top, button.gameObject.position.y + half);
        }
        return top;
    }

    void layOut(float top)
    {
        laidOutWidth = Screen.width;
        laidOutHeight = Screen.height;
        laidOutGridTop = top;
        view ??= Camera.main;
        float halfHeight = view != null ? view.orthographicSize : 5f;
        float halfWidth = halfHeight * Screen.width / Math.Max(1, Screen.height);
        if (float.IsNegativeInfinity(top)) top = 0;

        float titleTop = halfHeight - TOP_MARGIN;
        var size = logo != null && logo.sprite != null ? logo.sprite.size : Vector2.zero;
        float widest = size.x > 0 ? Math.Min(LOGO_SCALE, 2 * halfWidth * TITLE_WIDTH / size.x) : 0;

        // a piece above the middle of the free band holds its top down, one below holds its bottom up
        besidesAt = new float[besides.Count];
        float high = titleTop, low = top, middleGuess = (titleTop - size.y * widest + top) / 2;
        for (int i = 0; i < besides.Count; i++)
        {
            besidesAt[i] = besides[i].position.y;
            foreach (var box in besides[i].GetComponentsInChildren<BoxCollider2D>(true))
            {
                var b = bounds(box);
                if (b.xMax < -halfWidth || b.xMin > halfWidth) continue;
                if (b.center.y > middleGuess) high = Math.Min(high, b.yMin);
                else low = Math.Max(low, b.yMax);
            }
        }
        if (size.y > 0)
        {
            // the title gives way (down to half its size) when the runners would not have their full height
            float roomy = (titleTop - low - STAGE_SCALE * RUNNER_HEIGHT - 2 * GAP) / size.y;
            float scale = Math.Max(Math.Min(widest, roomy), widest / 2);
            logo.gameObject.localScale = new Vector3(scale, scale, 1);
            logo.gameObject.localPosition = new Vector3(0, titleTop - size.y * scale * (1 - logo.sprite.pivotY), logo.gameObject.localPosition.z);
            high = Math.Min(high, titleTop - size.y * scale);
        }
        float stageScale = Math.Clamp((high - low - 2 * GAP) / RUNNER_HEIGHT, MIN_STAGE_SCALE, Math.Min(STAGE_SCALE, halfWidth / SCENE_HALF_WIDTH));
        float middle = (high + low) / 2;
        band = new Rect(-halfWidth, middle - stageScale * RUNNER_HEIGHT / 2, 2 * halfWidth, stageScale * RUNNER_HEIGHT);
        if (stage == null) return;
        stage.gameObject.localScale = new Vector3(stageScale, stageScale, 1);
        stage.gameObject.localPosition = new Vector3(0, middle - MenuAnimation.HEIGHT * stageScale, STAGE_DEPTH);
    }

    /// <summary>A collider's box in the world.</summary>
    public static Rect bounds(BoxCollider2D box)
    {
        var p = box.gameObject.position;
        var s = box.gameObject.lossyScale;
        float w = box.size.x * MathF.Abs(s.x), h = box.size.y * MathF.Abs(s.y);
        return new Rect(p.x + box.offset.x * s.x - w / 2, p.y + box.offset.y * s.y - h / 2, w, h);
    }
}
