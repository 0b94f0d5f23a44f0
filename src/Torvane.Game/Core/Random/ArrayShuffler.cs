namespace Torvane.Utils;

/// <summary>Reorders arrays in place.</summary>
public static class ArrayShuffler
{
    public static void ShuffleArray<T>(T[] array)
    {
        for (var i = 0; i < array.Length; i++)
        {
            var j = Dice.Range(0, array.Length);
            (array[i], array[j]) = (array[j], array[i]);
        }
    }

    /// <summary>Moves one element to a new index; those between close the gap.</summary>
    public static void ShiftElement<T>(T[] array, int oldIndex, int newIndex)
    {
        var element = array[oldIndex];
        if (newIndex < oldIndex)
            Array.Copy(array, newIndex, array, newIndex + 1, oldIndex - newIndex);
        else
            Array.Copy(array, oldIndex + 1, array, oldIndex, newIndex - oldIndex);
        array[newIndex] = element;
    }
}
