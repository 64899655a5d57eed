namespace Dudedu.Engine;

/// <summary>Chainable steps that let a template read like the tree it builds. Each returns the node it was given.</summary>
public static class TreeBuilding
{
    extension<T>(T node) where T : SceneNode
    {
        public T Named(string name)
        {
            node.Owner.Name = name;
            return node;
        }

        /// <summary>Appends children, keeping their local values. Nulls are skipped, for optional parts.</summary>
        public T Holding(params IEnumerable<SceneObject?> children)
        {
            foreach (var child in children)
            {
                child?.Transform.SetParent(node.Transform, keepWorld: false);
            }

            return node;
        }

        /// <summary>Adds further components to the same object.</summary>
        public T And(params IEnumerable<Component> components)
        {
            foreach (var component in components)
            {
                node.With(component);
            }

            return node;
        }

        /// <summary>Hands the node to a variable in the middle of a tree.</summary>
        public T As(out T variable) => variable = node;

        public T At(float x, float y)
        {
            node.LayoutRect.AnchoredPosition = new Vector2(x, y);
            return node;
        }

        public T Sized(float width, float height)
        {
            node.LayoutRect.SizeDelta = new Vector2(width, height);
            return node;
        }

        /// <summary>Ties the node to one point of its parent: (0, 0) is the lower left, (1, 1) the upper right.</summary>
        public T Anchored(float x, float y)
        {
            node.LayoutRect.AnchorMin = node.LayoutRect.AnchorMax = new Vector2(x, y);
            return node;
        }

        public T Pivoted(float x, float y)
        {
            node.LayoutRect.Pivot = new Vector2(x, y);
            return node;
        }

        /// <summary>Fills the parent, less a margin on every side.</summary>
        public T Stretched(float margin = 0) => node.Stretched(margin, margin, margin, margin);

        public T Stretched(float left, float top, float right, float bottom)
        {
            node.LayoutRect.AnchorMin = Vector2.Zero;
            node.LayoutRect.AnchorMax = Vector2.One;
            node.LayoutRect.SetOffsets(new Vector2(left, bottom), new Vector2(-right, -top));
            return node;
        }

        public T Scaled(float scale) => node.Scaled(scale, scale);

        public T Scaled(float x, float y)
        {
            node.Transform.LocalScale = new Vector3(x, y, 1);
            return node;
        }

        public T Rotated(float degrees)
        {
            node.Transform.LocalAngle = degrees;
            return node;
        }

        public T Inactive()
        {
            node.Owner.SetActive(false);
            return node;
        }

        /// <summary>Puts the node and all that is below it on a layer.</summary>
        public T OnLayer(int layer)
        {
            node.Owner.Layer = layer;
            foreach (var child in node.Owner.ChildList)
            {
                child.OnLayer(layer);
            }

            return node;
        }

        /// <summary>Brings a finished tree to life under a parent, or at the root of the active scene.</summary>
        public T PlaceIn(Transform? parent = null)
        {
            if (parent is null)
            {
                Scenes.Active.Add([node.Owner]);
            }
            else
            {
                node.Transform.SetParent(parent, keepWorld: false);
            }

            return node;
        }
    }
}
