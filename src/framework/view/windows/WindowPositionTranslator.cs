using Quor.Utils.PositionTranslator;

namespace Quor.View;

/// <summary>Converts points to and from the canvas that holds the windows.</summary>
public sealed class WindowPositionTranslator : ACanvasPositionTranslator;
