namespace Game.Plinth;

public static class ListExtension
{
    /// <summary>Takes out the last element; null when there is none.</summary>
    public static T? Pop<T>(this List<T> list) where T : class
    {
        if (list is not [.., var last])
        {
            return null;
        }

        list.RemoveAt(list.Count - 1);
        return last;
    }
}
