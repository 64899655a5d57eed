using Quor.Core;
using Quor.Data;

namespace Quor;

/// <summary>A fresh engine with a game root, an event bus service and empty global data.</summary>
public abstract class GameRootTest : EngineTest
{
    protected GameRootTest()
    {
        Catalog.Register(GlobalData.CatalogPath, () => new GlobalData());
        Root = new DefaultGame().PlaceIn();
        AGame.RegisterService(Bus);
    }

    protected AGame Root { get; }

    protected EventAggregator Bus { get; } = new();
}
