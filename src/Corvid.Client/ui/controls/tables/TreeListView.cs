using CorvidEngine.UI;

/// <summary>A column of nodes that open and close. It takes charge of the nodes that its template holds when it is created.</summary>
public class TreeListView : Behaviour
{
    public GameObject? content;

    private readonly List<TreeNode> _nodes = [];

    public IReadOnlyList<TreeNode> TreeNodeList => _nodes;

    /// <summary>Unlike the template's nodes, it is not made to open on a click.</summary>
    public void AddTreeNode(TreeNode node)
    {
        Adopt(node);
        node.Name = $"ListNode{_nodes.Count}";
        node.Transform.SetParent(this.Require(content).Transform, keepWorldPose: false);
        OnItemChange(_nodes.Count - 2);
    }

    public void RemoveAt(int index)
    {
        if (index >= 0 && index < _nodes.Count)
            Remove(_nodes[index]);
    }

    /// <summary>The other nodes stay where they are.</summary>
    public void Remove(TreeNode node)
    {
        _nodes.Remove(node);
        Destroy(node.GameObject);
    }

    public void RemoveAllItems()
    {
        while (_nodes.Count > 0)
            Remove(_nodes[^1]);
    }

    public void OnItemChange(TreeNode node) => OnItemChange(_nodes.IndexOf(node));

    /// <summary>Stacks the nodes again from one of them down.</summary>
    public void OnItemChange(int index)
    {
        if (index < 0 || index >= _nodes.Count)
            return;

        float depth = -_nodes[index].RectTransform.AnchoredPosition.Y;
        for (; index < _nodes.Count; index++)
        {
            RectTransform rect = _nodes[index].RectTransform;
            rect.AnchoredPosition = rect.AnchoredPosition with { Y = -depth };
            depth += rect.Rect.Height;
        }
        this.Require(content).Transform.Require<RectTransform>().SetSize(1, depth);
        EngineLog.Info("On Tree Content Size Change" + depth);
    }

    protected override void OnCreated()
    {
        foreach (TreeNode node in this.Require(content).GetComponentsInChildren<TreeNode>())
        {
            Adopt(node);
            node.GameObject.GetOrAddComponent<TouchEvent>().OnClickListen = node.OnItemClicked;
        }
    }

    private void Adopt(TreeNode node)
    {
        _nodes.Add(node);
        node.OnItemChangeCallback = OnItemChange;
    }
}
