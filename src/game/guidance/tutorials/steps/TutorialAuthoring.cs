/*
 * Adds descriptions and a spotlight check to ATutorialStep as extension members. GetStepSummary
 * combines the step's name and bubble with GetTaskSummary, and is what the step's ToString
 * returns. Steps may be half filled in, so a missing reference is written as NULL.
 */
namespace Quor.Tutorials;

/// <summary>Describes and checks steps for whoever writes them.</summary>
public static class TutorialAuthoring
{
    extension(ATutorialStep step)
    {
        public string GetTaskSummary() => step.StepType switch
        {
            TutorialStepType.TapToContinue => "Tap to continue",
            TutorialStepType.ClickButton => $"Click on {NameOf(step.ClickTarget)}",
            TutorialStepType.Drag => $"Drag from {NameOf(step.DragFrom)} to {NameOf(step.DragTo)}",
            TutorialStepType.WaitUntil => step.WaitUntil?.GetType().Name ?? "Wait until NULL",
            TutorialStepType.WaitForSeconds => $"Wait for {step.SecondsToWait:0.00}s",
            _ => "",
        };

        // A tap step named Intro with the message Hi gives: Intro "Hi" (Tap to continue). With
        // neither name nor bubble the task stands alone, and a step of type None then gives "Empty
        // step".
        public string GetStepSummary()
        {
            var bubble = !step.ShowBubble ? ""
                : step.GetBubbleMessage() is { Length: > 0 } text ? $"\"{text}\"" : "<empty bubble>";
            var title = $"{step.StepName} {bubble}".Trim();
            var task = step.GetTaskSummary();
            return title.Length > 0 ? $"{title} ({task})" : task.Length > 0 ? task : "Empty step";
        }

        /// <summary>What is wrong with the spotlight's list of targets, if anything.</summary>
        public string? ValidateSpotlightTargets()
        {
            // The order of the cases matters: without a spotlight the list is ignored, and drags
            // and clicks bring their own targets, so just the remaining step types need an entry
            // here.
            var listed = step.AdditionalSpotlightTargets;
            return step switch
            {
                { HasSpotlight: false } => null,
                { IsDragStep: true } => listed.Contains(step.DragFrom) || listed.Contains(step.DragTo)
                    ? "Drag From and Drag To become Spotlight Targets automatically, adding them manually is unnecessary."
                    : null,
                { IsButtonClickStep: true } => listed.Contains(step.ClickTarget)
                    ? "Click Target becomes a Spotlight Target automatically, adding it manually is unnecessary."
                    : null,
                _ => listed.Count == 0 ? "At least one spotlight target is required for this step type." : null,
            };
        }
    }

    private static string NameOf(ATutorialSceneObjectReference? reference) => reference?.Name ?? "NULL";
}
