namespace Dudedu.Content.Guide;

/// <summary>The tutor as a puppet. Whatever two animations move at once is two objects, one inside the other.</summary>
internal sealed class Mechanic
{
    public Mechanic()
    {
        Head.Holding(Nod.Holding(Part("head", 200, 190).At(0, 84)
            .Holding(Eyes.At(0, -8), Mouth.At(0, -62), Part("moustache", 110, 56).At(0, -34))));
        Chest.Holding(
            Part("body", 130, 130).At(0, 52), Head.At(0, 100), Back.Root.At(-46, 86).Scaled(-1, 1), Front.Root.At(46, 86));
        Root.Holding(Entrance.Holding(
            Icon(Icons.Shadow, 190, 40).At(0, -176),
            Hop.At(0, -180).Holding(Jig.Holding(Part("legs", 130, 90).At(0, 44), Lean.At(0, 68).Holding(Chest)))));
    }

    /// <summary>At the middle of the figure, which is 370 tall.</summary>
    public SceneObject Root { get; } = Joint("Mechanic");

    public SceneObject Entrance { get; } = Joint(nameof(Entrance));
    public SceneObject Hop { get; } = Joint(nameof(Hop));
    public SceneObject Jig { get; } = Joint(nameof(Jig));
    public SceneObject Lean { get; } = Joint(nameof(Lean));
    public SceneObject Chest { get; } = Joint(nameof(Chest));
    public SceneObject Head { get; } = Joint(nameof(Head));
    public SceneObject Nod { get; } = Joint(nameof(Nod));
    public Image Eyes { get; } = Part("eyes", 100, 60);
    public Image Mouth { get; } = Part("smile", 60, 44);

    /// <summary>The arm on the side of the bubble.</summary>
    public Arm Front { get; } = new();

    public Arm Back { get; } = new();

    public static Sprite Picture(string name) => Art.Sprite($"guide/mechanic/{name}");

    private static Image Part(string name, float width, float height) => Icon(Picture(name), width, height);

    private static SceneObject Joint(string name) => Box(0, 0).Named(name);

    /// <summary>An arm that hangs straight down at rest; positive angles swing it outward and up.</summary>
    public sealed class Arm
    {
        public Arm() => Root.Holding(Shoulder.Holding(Swing.Holding(
            Elbow.At(0, -40).Holding(Wave.Holding(Part("forearm", 36, 60).At(0, -16), Hand.At(0, -62))),
            Part("sleeve", 44, 68).At(0, -16))));

        public SceneObject Root { get; } = Joint(nameof(Arm));
        public SceneObject Shoulder { get; } = Joint(nameof(Shoulder));
        public SceneObject Swing { get; } = Joint(nameof(Swing));
        public SceneObject Elbow { get; } = Joint(nameof(Elbow));
        public SceneObject Wave { get; } = Joint(nameof(Wave));
        public Image Hand { get; } = Part("fist", 84, 84);
    }
}
