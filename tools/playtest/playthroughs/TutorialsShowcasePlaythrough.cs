/*
 * Repeats the visits inherited from TutorialsPlaythrough unchanged, with only the remote values
 * replaced by the showcase set.
 */
namespace Dudedu.Playtest;

public sealed class TutorialsShowcasePlaythrough : TutorialsPlaythrough
{
    public override string Summary => "The tutorials also work with windows that reveal slowly, early events and the drag preview";

    public override RemoteValues Remote => RemoteValues.Showcase;
}
