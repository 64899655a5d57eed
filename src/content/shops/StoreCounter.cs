using Dudedu.Engine.Platform.StandIns;

namespace Dudedu.Content.Shops;

/// <summary>The face of the store: a question that says plainly that nothing is charged.</summary>
public static class StoreCounter
{
    public static DailyStore NewStore() => new() { Confirm = Ask };

    private static void Ask(string product, Action<bool> answer)
    {
        var question =
            SimpleWindows.Question("Store/Title", "Store/Question", "Store/Yes", "Store/No", Icons.Shop, ("PRODUCT", product));
        var windows = DudeduGame.WindowMgr;
        if (windows?.OpenWindowOnRoot(WindowID.Confirmation, question, closed => answer(closed.Result is true)) is null)
        {
            answer(false);
        }
    }
}
