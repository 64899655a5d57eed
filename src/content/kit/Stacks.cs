namespace Dudedu.Content.Kit;

/// <summary>
/// Rows, columns and the steps that steer them. Everything is as large as its content until it is <c>Sized</c> (0 leaves
/// a side to the content), <c>Stretched</c>, <c>Wide</c> or <c>Tall</c>. Inactive children take no room; nulls are skipped.
/// </summary>
public static class Stacks
{
    private const float Gap = 16;

    public static ColumnLayout Column(params IEnumerable<SceneObject?> children) =>
        new ColumnLayout { Spacing = Gap }.Hugging().Named("Column").Holding(children);

    public static RowLayout Row(params IEnumerable<SceneObject?> children) =>
        new RowLayout { Spacing = Gap }.Hugging().Named("Row").Holding(children);

    public static GridLayout Grid(int columns, float cellWidth, float cellHeight, params IEnumerable<SceneObject?> children) =>
        new GridLayout { Columns = columns, CellSize = new Vector2(cellWidth, cellHeight), Spacing = new Vector2(Gap) }
            .Hugging().Named("Grid").Holding(children);

    /// <summary>An area whose children place themselves with <c>At</c>, <c>Anchored</c> and <c>Stretched</c>.</summary>
    public static SceneObject Box(float width, float height, params IEnumerable<SceneObject?> children) =>
        new SceneObject("Box").Sized(width, height).Holding(children);

    /// <summary>Empty room of a fixed size.</summary>
    public static SceneObject Spacer(float size) => new SceneObject("Spacer").Sized(size, size);

    /// <summary>Empty room that pushes its neighbours in a row apart.</summary>
    public static SceneObject Spacer() => new SceneObject("Spacer").Wide();

    extension<T>(T node) where T : SceneNode
    {
        /// <summary>Takes a column's whole width, or a share of what the others in a row leave.</summary>
        public T Wide(float share = 1) => node.Filling(Axis.Horizontal, share);

        /// <summary>Takes a row's whole height, or a share of what the others in a column leave.</summary>
        public T Tall(float share = 1) => node.Filling(Axis.Vertical, share);

        /// <summary>Leaves its parent's row or column and keeps to its own anchors.</summary>
        public T Floating()
        {
            node.GetOrAdd<LayoutElement>().IgnoreLayout = true;
            return node;
        }

        /// <summary>Floats with its pivot on a point of the parent, (0, 0) to (1, 1), moved by an offset.</summary>
        public T Pinned(float anchorX, float anchorY, float x = 0, float y = 0) =>
            node.Floating().Anchored(anchorX, anchorY).At(x, y);

        /// <summary>Grows with its content from this size on.</summary>
        public T AtLeast(float width, float height) => node.And(new UsualSize(new Vector2(width, height)));

        /// <summary>Takes the size of its content even outside a row or a column.</summary>
        public T Hugging() => node.And(new SizeFitter { FitWidth = true, FitHeight = true });

        /// <summary>Puts a background on the object itself, which also stops the pointer.</summary>
        public T Backed(Sprite surface) => node.And(new Image { Sprite = surface });

        private T Filling(Axis axis, float share)
        {
            var element = node.GetOrAdd<LayoutElement>();
            element.PreferredSize = element.PreferredSize.WithElement((int)axis, 0);
            element.FlexibleSize = element.FlexibleSize.WithElement((int)axis, share);
            return node;
        }
    }

    extension<T>(T group) where T : LayoutGroup
    {
        public T Padded(float sides, float ends) => group.Padded(sides, ends, sides, ends);

        public T Padded(float left, float top, float right, float bottom)
        {
            group.Padding = new Insets(left, top, right, bottom);
            return group;
        }

        /// <summary>Where the children gather: (0, 0) is bottom left and (1, 1) top right.</summary>
        public T Gathered(float x, float y)
        {
            group.Alignment = new Vector2(x, y);
            return group;
        }
    }

    public static T Spaced<T>(this T stack, float spacing) where T : StackLayout
    {
        stack.Spacing = spacing;
        return stack;
    }
}
