namespace NumberExtension;

public static class Number_Extension
{
    /// <summary>True when the value lies between the two bounds, both included, in either order.</summary>
    public static bool IsBetween(this int thisValue, int valueA, int valueB)
    {
        if (valueA <= thisValue && thisValue <= valueB)
        {
            return true;
        }
        return valueB <= thisValue && thisValue <= valueA;
    }
}
