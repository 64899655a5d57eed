namespace Assets.Scripts.Board.Boxes;

/// <summary>The kinds of box, as saved and as the index of their look. The first three hold a unit.</summary>
public static class BoxQualities
{
    public const int Free = 0;
    public const int Shop = 1;
    public const int Golden = 2;
    public const int Rate = 3;
    public const int PromoCode = 4;
    public const int Boost = 5;
}
