namespace Torvane.Engine;

/// <summary>Lets a template declare its tree as one expression. Each call returns the node it was made on.</summary>
public static class NodeBuilding
{
    extension<TNode>(TNode node) where TNode : Node
    {
        public TNode With(params ReadOnlySpan<Behaviour> behaviours)
        {
            foreach (var behaviour in behaviours)
                node.Add(behaviour);
            return node;
        }

        /// <summary>Adds a behaviour and wires it to a field.</summary>
        public TNode With<T>(out T field, T behaviour) where T : Behaviour
        {
            field = node.Add(behaviour);
            return node;
        }

        public TNode With<T>(out T field) where T : Behaviour, new() => node.With(out field, new T());

        public TNode Containing(params IEnumerable<Node> children)
        {
            foreach (var child in children)
                child.SetParent(node);
            return node;
        }

        /// <summary>Wires the node itself to a field.</summary>
        public TNode As(out TNode field) => field = node;

        public TNode Named(string name)
        {
            node.Name = name;
            return node;
        }

        public TNode Placed(Vector3 localPosition)
        {
            node.LocalPosition = localPosition;
            return node;
        }

        public TNode Placed(float x, float y, float z) => node.Placed(new Vector3(x, y, z));

        public TNode Turned(float x, float y, float z)
        {
            node.LocalEuler = new(x, y, z);
            return node;
        }

        public TNode Scaled(Vector3 scale)
        {
            node.LocalScale = scale;
            return node;
        }

        public TNode Scaled(float scale) => node.Scaled(new Vector3(scale));

        /// <summary>Puts the node on a layer, with all that it contains so far.</summary>
        public TNode OnLayer(int layer)
        {
            node.SetLayerDeep(layer);
            return node;
        }

        public TNode Hidden()
        {
            node.Active = false;
            return node;
        }

        /// <summary>Brings the tree to life under a parent or, with none, at the top of the active scene.</summary>
        public TNode Spawn(Node? parent = null)
        {
            if (parent is null)
                node.MoveToScene(Scenes.Active);
            else
                node.SetParent(parent);
            return node;
        }
    }
}
