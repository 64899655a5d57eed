namespace Assets.Scripts.Shell.Alerts;

/// <summary>A count that shows only while it is above zero.</summary>
public sealed class NumberAlertHintDisplay : Component
{
    private int? _number;

    public required Label NumberText { get; init; }
    public required CanvasGroup CanvasGroup { get; init; }

    public void SetAlertNumber(int number)
    {
        if (number != _number)
        {
            _number = number;
            NumberText.Text = $"{number}";
            CanvasGroup.Alpha = number > 0 ? 1 : 0;
        }
    }
}
