/*
 * Subscribes to the click event of the copies it makes and passes a click on as the item itself,
 * then as its position in the list. The base class decides when a copy is made.
 */
namespace Quor.CustomUI;

/// <summary>An item that reports its clicks.</summary>
public interface IClickableComponent
{
    event Action<object, EventArgs>? OnClicked;
}

/// <summary>A list of copies that tells which of them was clicked.</summary>
public sealed class DynamicButtonList<T>(ITemplate<SceneNode>? template = null, Transform? parent = null)
    : DynamicSceneObjectList<T>(template, parent) where T : Component, IClickableComponent
{
    public Signal<T?, EventArgs> OnButtonClicked { get; } = new();

    public Signal<int, EventArgs> OnButtonClickedIndex { get; } = new();

    public override void Dispose()
    {
        // Must come before the base call, which empties the list this walks; the copies outlive
        // the list and would go on calling it.
        CallOnRest(0, item => item.OnClicked -= HandleClick);
        OnButtonClicked.RemoveAllListeners();
        OnButtonClickedIndex.RemoveAllListeners();
        base.Dispose();
    }

    protected override T InstantiateNewObject()
    {
        var item = base.InstantiateNewObject();
        item.OnClicked += HandleClick;
        return item;
    }

    private void HandleClick(object sender, EventArgs args)
    {
        OnButtonClicked.Dispatch(sender as T, args);
        if (OnButtonClickedIndex.ListenerCount > 0)
        {
            // The position follows creation order, so the third copy made gives 2. The search is
            // skipped while nobody listens for positions.
            var index = Controllers.FindIndex(item => ReferenceEquals(item, sender));
            OnButtonClickedIndex.Dispatch(
                index >= 0 ? index : throw new InvalidOperationException("Clicked button not found"), args);
        }
    }
}
