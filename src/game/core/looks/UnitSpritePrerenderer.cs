/*
 * Turns unit views into sprites in two ways. ProvideSprites fills the missing sprites of a whole
 * skin with ones drawn on demand, while RenderUnitRoutine photographs one look with RenderCamera
 * and overwrites its sprites. Both get their view from Finished, which builds the template,
 * applies the skin and skips animations. The routine must be stepped over several frames, and its
 * renders run one after another because they share the camera.
 */
namespace Assets.Scripts.Core.Looks;

/// <summary>Makes the flat pictures of unit looks from the same views that the game assembles.</summary>
public sealed class UnitSpritePrerenderer : Component
{
    private const float InstanceScale = 0.35f;

    public Camera? RenderCamera { get; init; }

    /// <summary>The edge of a front picture, in pixels.</summary>
    public int ImageSizeInSlot { get; init; } = 512;

    /// <summary>The edge of a top picture, in pixels.</summary>
    public int ImageSizeOnTrack { get; init; } = 180;

    public required Transform InstanceParentBuild { get; init; }
    public required Transform InstanceParentTop { get; init; }

    public bool IsValid => RenderCamera is not null;

    /// <summary>Gives every look that lacks them sprites which draw themselves when first shown, as sharp as needed.</summary>
    public static void ProvideSprites(AGameModeSkin skin)
    {
        // Levels count from 1, so the last one equals the number of skins.
        for (var level = 1; level <= skin.GetUnitSkinCount(); level++)
        {
            var unit = skin.GetUnitSkinByLevel(level);
            // Only null sprites are filled. Where front and top share one store, as in a tank,
            // filling the front also settles the top, and the next line does nothing.
            unit.SpriteFront ??= SpriteOf(skin.GetUnitTemplateInSlot(unit), unit, skin, "front");
            unit.SpriteTop ??= SpriteOf(skin.GetUnitTemplateOnTrack(unit), unit, skin, "top");
        }
    }

    /// <summary>Photographs a look into square pictures of fixed pixels, which become its sprites.</summary>
    public IEnumerator RenderUnitRoutine(AUnitSkinDefinition unit, AGameModeSkin skin)
    {
        var inSlot = skin.GetUnitTemplateInSlot(unit) ?? throw new ArgumentException("The look has no view", nameof(unit));
        var onTrack = skin.GetUnitTemplateOnTrack(unit);
        // Worked out before the first render, which replaces SpriteFront and could change the
        // comparison. A look whose two sprites are the same object gets one picture only.
        var hasOwnTop = onTrack != inSlot && unit.SpriteTop != unit.SpriteFront;
        yield return Render(Finished(inSlot, unit, skin), InstanceParentBuild, ImageSizeInSlot, face => unit.SpriteFront = face);
        if (hasOwnTop && onTrack is not null)
        {
            yield return Render(Finished(onTrack, unit, skin), InstanceParentTop, ImageSizeOnTrack, top => unit.SpriteTop = top);
        }
    }

    /// <summary>
    /// The path is the sprite's identity: theme name, unit number and side. Finished is handed over
    /// as a callback, so no view is built here.
    /// </summary>
    private static Sprite? SpriteOf(ITemplate<SceneNode>? template, AUnitSkinDefinition unit, AGameModeSkin skin, string side) =>
        template is null
            ? null
            : Art.Sprite($"themes/{skin.Name}/looks/{unit.Number}-{side}", template.Prototype.LayoutRect.Size,
                () => Finished(template, unit, skin));

    private static AUnitView Finished(ITemplate<SceneNode> template, AUnitSkinDefinition unit, AGameModeSkin skin)
    {
        var view = template.Build().Require<AUnitView>();
        view.ApplySkin(unit, skin.RoofNumberOf(unit));
        // Brings the view to its resting state, so the picture does not catch an animation
        // halfway.
        view.SkipAllAnimations();
        return view;
    }

    private IEnumerator Render(AUnitView view, Transform parent, int size, Action<Sprite> deliver)
    {
        var camera = RenderCamera ?? throw new InvalidOperationException("The prerenderer has no camera");
        var target = camera.TargetTexture = new RenderTexture(size, size);
        // Scale and parent come first, because the frame measured below is in world units and
        // depends on both.
        view.Scaled(InstanceScale).PlaceIn(parent);
        view.GetAllInChildren<ParticleEmitter>().ForEach(particles => particles.Stop(clear: true));
        var frame = view.LayoutRect.WorldRect;
        camera.Transform.Position = frame.Center.XYZ();
        // The orthographic size is half the height seen, and the target is square, so half the
        // longer edge fits the whole view: a frame of 4 by 3 gives 2.
        camera.OrthographicSize = Math.Max(frame.Width, frame.Height) / 2;
        yield return null;

        camera.Render(PaintShaders.Colorized);
        yield return null;

        // The pixels must be read back before the target is released. The view is destroyed only
        // after the camera has drawn it.
        deliver(new Sprite(target.ReadBack()));
        view.SceneObject.Destroy();
        target.Release();
        yield return null;
    }
}
