/*
 * Adds a value to a list unless it is already there, passing a null list through untouched.
 */
using System.Diagnostics.CodeAnalysis;

namespace Orvane.Framework.Core.Extensions;

public static class ListExtension
{
    [return: NotNullIfNotNull(nameof(list))]
    public static List<T>? AddUnique<T>(this List<T>? list, T value)
    {
        if (list?.Contains(value) == false)
            list.Add(value);

        return list;
    }
}
