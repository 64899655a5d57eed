/*
 * Puts the context's term into the label and then fills in its named parameters.
 */
namespace Assets.Scripts.Shell.Dialogs;

/// <summary>Shows one message.</summary>
public sealed class InfoMessageWindowController : WindowControllerExtended<InfoMessageContext>
{
    public required Localize MessageLocalize { get; init; }

    protected override void PrepareToOpenWindow(InfoMessageContext context)
    {
        MessageLocalize.Term = context.MessageTerm.Term;
        // Null parameters count as an empty list, for messages without placeholders.
        foreach (var (name, value) in context.MessageParameters ?? [])
        {
            MessageLocalize.SetParameter(name, value);
        }
    }
}

public sealed record InfoMessageContext(LocalizedString MessageTerm, Dictionary<string, string>? MessageParameters = null);
