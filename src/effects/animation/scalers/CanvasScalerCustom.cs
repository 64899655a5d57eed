/*
 * Fits a canvas of fixed layout size to the screen by scaling its two axes separately. Refresh
 * sets the camera, lets Measure work out scale, margins and shift from the screen and the
 * settings, applies them to the canvas, and then draws or removes the black quads over the
 * margins. The results stay in properties, and in the static Instance and _CanvasScale, through
 * which other scalers read them; the scales are zero until a Refresh has found both camera and
 * canvas.
 */
using Halvorex.Framework.Core;
using Halvorex.Framework.Core.Extensions;

namespace Halvorex.Framework.Animation;

/// <summary>Makes a world unit one pixel and stretches a world canvas to the screen, between its reserved bands.</summary>
public sealed class CanvasScalerCustom : UpdateInEditorCore
{
    /// <summary>
    /// Each quad is null while its margin is empty or the border is off.
    /// </summary>
    private SpriteRenderer? m_Top;
    private SpriteRenderer? m_Bottom;
    private SpriteRenderer? m_Left;
    private SpriteRenderer? m_Right;
    private Sprite? m_Sprite;

    /// <summary>
    /// Static values would otherwise outlive the run and hand a dead scaler to the next one.
    /// </summary>
    static CanvasScalerCustom() => Runtime.OnStop(() => (Instance, _CanvasScale) = (null, null));

    /// <summary>The scaler created last.</summary>
    public static CanvasScalerCustom? Instance { get; private set; }

    /// <summary>The scale last given to a canvas.</summary>
    public static Vector3? _CanvasScale { get; private set; }

    public Canvas? _Canvas { get; set; }

    public Camera? _Camera { get; set; }

    public required CanvasScalerSettings Settings { get; set; }

    /// <summary>The empty margin on each side, in pixels.</summary>
    public float _DefaultOffsetX { get; private set; }

    public float _DefaultOffsetY { get; private set; }

    /// <summary>How far the canvas is moved up, in pixels.</summary>
    public float _ShiftY { get; private set; }

    /// <summary>Pixels for each canvas unit.</summary>
    public float _CanvasScaleX { get; private set; }

    public float _CanvasScaleY { get; private set; }

    public float _ScreenWidth { get; private set; }

    public float _ScreenHeight { get; private set; }

    public void Refresh()
    {
        (_ScreenWidth, _ScreenHeight) = (Screen.Width, Screen.Height);
        if (!_Camera.IsAlive() || !_Canvas.IsAlive())
        {
            Log.Warning(_Camera.IsAlive() ? "Canvas object not setup" : "Camera object not setup");
            return;
        }

        // The orthographic size is half the height of the view, so this makes one world unit one
        // pixel.
        _Camera.OrthographicSize = _ScreenHeight / 2;
        Measure();
        _CanvasScale = _Canvas.Transform.LocalScale = new Vector3(_CanvasScaleX, _CanvasScaleY, _CanvasScaleY);
        _Canvas.Transform.LocalPosition = new Vector3(0, _ShiftY, Settings.DefaultZ);
        if (Settings.BlackBorder)
        {
            RenderBorder();
        }
        else
        {
            RemoveBorder();
        }
    }

    /// <summary>
    /// Needs the results of Measure, as it divides by the canvas scale. Top and bottom quads span
    /// the whole screen width and so cover the corners; the side quads are only as high as the
    /// layout.
    /// </summary>
    public void RenderBorder()
    {
        var (width, height) = (_ScreenWidth / _CanvasScaleX, Settings.RefrenceHeight);
        var (top, bottom) = ((_DefaultOffsetY - _ShiftY) / _CanvasScaleY, (_DefaultOffsetY + _ShiftY) / _CanvasScaleY);
        var side = _DefaultOffsetX / _CanvasScaleX;
        // Centre of a side quad: with a layout 540 wide and a margin of 80 units it is 310, so the
        // quad runs from 270, the layout's edge, to 350.
        var sideX = (side + Settings.RefrenceWidth) / 2;
        Place(ref m_Top, "~Top", new Vector2(width, top), new Vector2(0, (top + height) / 2));
        Place(ref m_Bottom, "~Bottom", new Vector2(width, bottom), new Vector2(0, -(bottom + height) / 2));
        Place(ref m_Left, "~Left", new Vector2(side, height), new Vector2(-sideX, 0));
        Place(ref m_Right, "~Right", new Vector2(side, height), new Vector2(sideX, 0));
    }

    public SpriteRenderer CreateSprite(string name)
    {
        // One pixel at one pixel per unit makes a quad's local scale equal to its size in units,
        // which Place relies on.
        m_Sprite ??= new Sprite(PixelTexture.Painted(1, 1, _ => Color.Black)) { PixelsPerUnit = 1 };
        var quad = new SpriteRenderer { Sprite = m_Sprite, Color = Color.Black, SortingOrder = 100 }.Named(name);
        quad.Transform.LocalPosition = new Vector3(0, 0, -Settings.DefaultZ);
        return quad.PlaceIn(Transform);
    }

    protected override void OnCreate() => Instance = this;

    protected override void OnFirstFrame() => Refresh();

    protected override void OnDestroy()
    {
        RemoveBorder();
        base.OnDestroy();
    }

    private static void Remove(ref SpriteRenderer? quad)
    {
        quad?.SceneObject.DestroySave();
        quad = null;
    }

    private void Measure()
    {
        var usableHeight = _ScreenHeight - Settings.ShiftYBottom - Settings.ShiftYTop;
        var aspect = _ScreenWidth / usableHeight;
        (_CanvasScaleX, _CanvasScaleY) = (_ScreenWidth / Settings.RefrenceWidth, usableHeight / Settings.RefrenceHeight);
        // Too wide a screen narrows the canvas: 3000 by 1000 without bands has an aspect of 3, so
        // a maximum of 2.3 leaves it 2300 pixels wide, with 350 free on each side.
        if (aspect > Settings.MaximumAspectRatio)
        {
            _CanvasScaleX *= Settings.MaximumAspectRatio / aspect;
        }
        else if (aspect < Settings.MinimumAspectRatio)
        {
            // Too narrow a screen lowers it instead: 1080 by 1920 with a 540 by 960 layout and a
            // minimum of 1.5 gives scales of 2 and 0.75, so 1080 by 720 pixels.
            _CanvasScaleY = Settings.RefrenceWidth / Settings.RefrenceHeight / Settings.MinimumAspectRatio * _CanvasScaleX;
        }

        _DefaultOffsetX = (_ScreenWidth - _CanvasScaleX * Settings.RefrenceWidth) / 2;
        _DefaultOffsetY = (_ScreenHeight - _CanvasScaleY * Settings.RefrenceHeight) / 2;
        // Only the part of a band that the centred margin does not cover moves the canvas. With
        // 100 pixels reserved at the bottom, none at the top and margins of 50, it moves up by 50.
        _ShiftY = Math.Max(Settings.ShiftYBottom - _DefaultOffsetY, 0) - Math.Max(Settings.ShiftYTop - _DefaultOffsetY, 0);
    }

    private void Place(ref SpriteRenderer? quad, string name, Vector2 size, Vector2 position)
    {
        if (size.X == 0 || size.Y == 0)
        {
            Remove(ref quad);
            return;
        }

        // A living quad is reused, so repeated refreshes only move and resize it.
        quad = quad.IsAlive() ? quad : CreateSprite(name);
        (quad.Transform.LocalScale, quad.Transform.LocalPosition) = (size.XYZ(1), position.XYZ(Settings.DefaultZ));
    }

    private void RemoveBorder()
    {
        Remove(ref m_Top);
        Remove(ref m_Bottom);
        Remove(ref m_Left);
        Remove(ref m_Right);
    }
}
