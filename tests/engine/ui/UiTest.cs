/*
 * Shared ground for the interface tests: nodes go under one canvas, and the helpers queue an input
 * and then step the engine, so its effects can be checked on return.
 */
namespace Dudedu.Engine.Tests.UI;

/// <summary>A canvas over the whole screen, and a mouse whose points count from the screen's centre.</summary>
public abstract class UiTest : EngineTest
{
    /// <summary>
    /// Runs before derived constructors, so they can already call Show.
    /// </summary>
    protected UiTest() => Root = new Canvas().Named("Root").PlaceIn();

    protected Canvas Root { get; }

    protected static Vector2 Point(float x, float y) => Screen.Size / 2 + new Vector2(x, y);

    /// <summary>
    /// Steps once so that layout is done before the test reads it or aims at it. Nodes shown later
    /// lie on top.
    /// </summary>
    protected T Show<T>(T node) where T : SceneNode
    {
        node.PlaceIn(Root.Transform);
        Step();
        return node;
    }

    protected void Press(float x, float y) => Feed(() => Pointer.Down(Point(x, y)));

    protected void Move(float x, float y) => Feed(() => Pointer.Move(Point(x, y)));

    protected void Release(float x, float y) => Feed(() => Pointer.Up(Point(x, y)));

    protected void Tap(float x, float y)
    {
        Press(x, y);
        Release(x, y);
    }

    protected void Feed(Action input)
    {
        input();
        Step();
    }
}
