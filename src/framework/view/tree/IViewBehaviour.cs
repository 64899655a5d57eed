namespace Quor.View;

public enum ViewBehaviourLinkType
{
    /// <summary>The view finds its parent when it comes to life.</summary>
    Dynamic,

    /// <summary>The view waits to be linked.</summary>
    Manual,
}

public enum ViewBehaviourParentType
{
    /// <summary>The nearest parent view.</summary>
    Immediate,

    /// <summary>The nearest window or screen.</summary>
    Root,
}

/// <summary>A view that can link itself to a parent.</summary>
public interface IViewBehaviour
{
    ViewBehaviourLinkType LinkType { get; set; }

    ViewBehaviourParentType ParentType { get; set; }
}
