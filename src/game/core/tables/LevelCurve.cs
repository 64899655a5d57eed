namespace Assets.Scripts.Core.Tables;

/// <summary>A table column given at a few levels, as in { "1": 5, "10": 40 }; it is level before and after them.</summary>
public sealed class LevelCurve : SortedDictionary<int, double>
{
    /// <summary>The value given last at or before the level.</summary>
    public int Stepped(int level) => (int)Between(level, (from, _, _) => from);

    public double Linear(int level) => Between(level, double.Lerp);

    /// <summary>Grows by the same factor at every level between two given ones.</summary>
    public double Geometric(int level) => Between(level, (from, to, t) => from * Math.Pow(to / from, t));

    private double Between(int level, Func<double, double, double, double> blend)
    {
        var before = this.FirstOrDefault();
        foreach (var after in this)
        {
            if (after.Key > level)
            {
                return after.Key == before.Key
                    ? after.Value
                    : blend(before.Value, after.Value, (double)(level - before.Key) / (after.Key - before.Key));
            }

            before = after;
        }

        return before.Value;
    }
}
