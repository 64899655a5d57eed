namespace Dudedu.Content.Hud;

/// <summary>Where a button stands: its centre, counted from the screen's top left corner, and its size.</summary>
public sealed record HudPlace(float X, float Y, float Width, float Height)
{
    public static HudPlace Profile { get; } = new(674, 52, 62, 68);

    // Above the track's upper corners.
    public static HudPlace Quests { get; } = new(50, 142, 76, 84);
    public static HudPlace MysteryBox { get; } = new(138, 142, 76, 84);
    public static HudPlace Wheel { get; } = new(50, 236, 76, 84);
    public static HudPlace QuestReward { get; } = new(37, 346, 58, 64);
    public static HudPlace Leaderboards { get; } = new(670, 142, 76, 84);
    public static HudPlace Event { get; } = new(582, 142, 76, 84);
    public static HudPlace SpecialOffer { get; } = new(670, 236, 76, 84);
    public static HudPlace CrossPromotion { get; } = new(682, 332, 68, 75);

    // Below its lower corners.
    public static HudPlace AutoMerge { get; } = new(46, 1058, 68, 75);
    public static HudPlace TimePotions { get; } = new(123, 1080, 68, 75);
    public static HudPlace FreeUnit { get; } = new(674, 1058, 68, 75);
    public static HudPlace Bin { get; } = new(597, 1080, 68, 75);

    // The bottom row, which ends where the banner advert begins.
    public static HudPlace Turbo { get; } = new(102, 1190, 164, 130);
    public static HudPlace QuickBuy { get; } = new(360, 1186, 328, 138);
    public static HudPlace Shop { get; } = new(618, 1190, 164, 130);
}

/// <summary>The steps that make a feature's button part of the HUD: a place, a gate, a badge.</summary>
public static class HudButtons
{
    /// <summary>A small pill on the lower edge of its button, for a timer or a count.</summary>
    public static RowLayout HudTag(out Label text) =>
        Pill(Outlined(size: 18).OneLine().As(out text)).Named("Tag").Padded(8, 1).Pinned(0.5f, 0, 0, 8);

    extension<T>(T node) where T : SceneNode
    {
        public T InHud(HudPlace place) => node.Anchored(0, 1).At(place.X, -place.Y).Sized(place.Width, place.Height);

        /// <summary>
        /// Hides the node until its feature unlocks; the banner then names it by the text "Features/" + its id.
        /// </summary>
        public T Gated(string featureID, Sprite icon, UnlockType mode = UnlockType.EachGameModeSeparately) =>
            node.Gated(new HideUntilUnitDiscovered(), featureID, icon, mode);

        /// <summary>The same with a gate that has rules of its own.</summary>
        public T Gated(
            BaseHideUntilUnitDiscovered gate, string featureID, Sprite icon, UnlockType mode = UnlockType.EachGameModeSeparately)
        {
            gate.FeatureID = featureID;
            gate.UnlockMode = mode;
            gate.CanvasGroup = node.GetOrAdd<CanvasGroup>();
            gate.FeatureUnlockPreset = new FeatureUnlockPreset
            {
                FeatureName = GameModeTermSelector.ByGameMode($"Features/{featureID}"),
                FeatureIcon = icon,
                FlyInTarget = node.LayoutRect,
                HideTargetUntilAnimFinished = true,
            };
            return node.And(gate);
        }

        /// <summary>Gives a gated node the three markers of a badge: new, a count, and a glow that invites a visit.</summary>
        public T Badged(AAlertHint hint, string featureID)
        {
            var glow = Icon(Icons.Glow, 190).Colored(Palette.Gold).Named("Recommended").Pinned(0.5f, 0.5f).Inactive();
            var fresh = Badge().Named("New").Inactive();
            var number = Badge(out var count).Inactive();
            glow.And(new ClipPlayer { Clip = new Clip().Scale(glow, (0, 0.85f), (0.9f, 1.05f), (1.8f, 0.85f)).Looping() });
            fresh.And(new ClipPlayer { Clip = new Clip(1.6f).Scale(fresh, (0, 1), (0.15f, 1.25f), (0.4f, 1)).Looping() });

            hint.UniqueID = featureID;
            hint.NewHint = fresh;
            hint.NumberHint = number;
            hint.NumberText = count;
            hint.RecommendedHighlight = glow;
            node.Holding(glow, fresh, number).And(hint);
            glow.Transform.SetAsFirstSibling();
            return node;
        }
    }
}
