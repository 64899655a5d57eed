/*
 * Turns rows of ids and paints into skin definitions for the game. Assemble first fills
 * dictionaries with one blueprint or template for each distinct id, and its local function Look
 * then picks from them for each row, in the order of the rows. Axle describes one pair of tracks,
 * with or without an attachment.
 */
namespace Dudedu.Content.Theming;

/// <summary>Turns a table of tanks into looks. Tanks with the same chassis, turret or attachment share its template.</summary>
public sealed class TankWorks
{
    private readonly Blueprint _parts = new("themes/tanks/parts");
    private readonly Blueprint _gear = new("themes/tanks/gear");

    public List<TankSkinDefinition> Assemble(IReadOnlyList<TankRow> rows)
    {
        var hulls = Each(rows.Select(row => row.Chassis), id => new Blueprint($"themes/tanks/chassis/{id}"));
        // The hulls must exist first, since each chassis template is built from its blueprint. The
        // gear drawing is common to them all.
        var chassis = Each(hulls.Keys, id => TankViews.Chassis(hulls[id], _gear));
        var turrets = Each(rows.Select(row => row.Turret), TankWeapons.Turret);
        // OfType drops the nulls of rows without an attachment, which could not be dictionary
        // keys.
        var attachments = Each(rows.Select(row => row.Attachment).OfType<string>(), TankWeapons.Attachment);
        return [.. rows.Select(Look)];

        TankSkinDefinition Look(TankRow row)
        {
            var hull = hulls[row.Chassis];
            // Goes to the front axle, and to the middle one as well if the hull has no
            // "front-left" mount, so a tank with only middle and rear tracks still shows its
            // attachment. Without an attachment in the row it equals the plain axle.
            var armed = Axle(row, row.Attachment is null ? null : attachments[row.Attachment]);
            var plain = Axle(row, null);
            return new TankSkinDefinition
            {
                DisplayName = row.Name,
                ChassisTemplate = chassis[row.Chassis],
                ChassisMaterial = row.Paint,
                Bumper = row.Bumper is null ? null : new() { MainSprite = hull.Fitted(_parts, row.Bumper) },
                BumperMaterial = row.Accent,
                Exhaust = row.Exhaust is null ? null : new() { MainSprite = hull.Fitted(_parts, row.Exhaust) },
                ExhaustMaterial = row.Exhaust == "key" ? Paints.Gold : row.Accent,
                TowerTemplate = turrets[row.Turret],
                TowerSkin = new() { ColorList = [new(), new(row.Accent)] },
                DetailColors = new() { ColorList = [new(row.Accent)] },
                TracksFront = armed,
                TracksMiddle = hull.Has("front-left") ? plain : armed,
                TracksRear = plain,
            };
        }
    }

    /// <summary>
    /// Distinct is needed because ToDictionary throws on a repeated key, and rows do share ids.
    /// </summary>
    private static Dictionary<string, T> Each<T>(IEnumerable<string> ids, Func<string, T> make) =>
        ids.Distinct().ToDictionary(id => id, make);

    /// <summary>
    /// The row's gear id is a layer name and a prefix: the same id with "-rolling" gives the moving
    /// picture, and with "-fender" the fender.
    /// </summary>
    private TankTracksSkin Axle(TankRow row, ITemplate<TankAttachmentView>? attachment) => new()
    {
        Tracks = new() { MainSprite = _gear.Layer(row.Gear), AnimRollingSprite = _gear.Layer($"{row.Gear}-rolling") },
        Fender = row.HasFenders ? new() { MainSprite = _gear.Layer($"{row.Gear}-fender") } : null,
        UseFenderMaterial = true,
        FenderMaterial = row.Accent,
        AttachmentTemplate = attachment,

        // The hull would hide one on the far side.
        AttachmentSide = TankAttachmentSides.LeftSideOnly,
        AttachmentSkin = new() { ColorList = [new(Paints.Silver)] },
    };
}
