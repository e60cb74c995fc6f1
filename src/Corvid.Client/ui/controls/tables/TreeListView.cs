using CorvidEngine.UI;

/// <summary>A column of nodes that open and close. It takes charge of the nodes that its template holds when it is created.</summary>
public class TreeListView : Behaviour
{
    public GameObject? content;

    private readonly List<TreeNode> mTreeNodes = [];

    public IReadOnlyList<TreeNode> TreeNodeList => mTreeNodes;

    /// <summary>Unlike the template's nodes, it is not made to open on a click.</summary>
    public void AddTreeNode(TreeNode node)
    {
        Adopt(node);
        node.Name = $"ListNode{mTreeNodes.Count}";
        node.Transform.SetParent(this.Require(content).Transform, keepWorldPose: false);
        OnItemChange(mTreeNodes.Count - 2);
    }

    public void RemoveAt(int index)
    {
        if (index >= 0 && index < mTreeNodes.Count)
            Remove(mTreeNodes[index]);
    }

    /// <summary>The other nodes stay where they are.</summary>
    public void Remove(TreeNode node)
    {
        mTreeNodes.Remove(node);
        Destroy(node.GameObject);
    }

    public void RemoveAllItems()
    {
        while (mTreeNodes.Count > 0)
            Remove(mTreeNodes[^1]);
    }

    public void OnItemChange(TreeNode node) => OnItemChange(mTreeNodes.IndexOf(node));

    /// <summary>Stacks the nodes again from one of them down.</summary>
    public void OnItemChange(int index)
    {
        if (index < 0 || index >= mTreeNodes.Count)
            return;

        float depth = -mTreeNodes[index].RectTransform.AnchoredPosition.Y;
        for (; index < mTreeNodes.Count; index++)
        {
            RectTransform rect = mTreeNodes[index].RectTransform;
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
        mTreeNodes.Add(node);
        node.OnItemChangeCallback = OnItemChange;
    }
}
