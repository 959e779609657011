namespace Tolvo.Core;

/// <summary>Copies and sorts tables that are indexed [column, row].</summary>
public static class ArrayExtensions
{
    /// <summary>Copies every cell into the other table, which must hold as many cells.</summary>
    public static void CopyTo<T>(this T[,] self, T[,] other)
    {
        ArgumentNullException.ThrowIfNull(self);
        ArgumentNullException.ThrowIfNull(other);
        Fill(self.Length == other.Length ? other : throw new ArgumentException(), (column, row) => self[column, row]);
    }

    /// <summary>A copy whose rows from the start index up to the end index are ordered by one column; null keys go last.</summary>
    public static T[,] WithSortedRows<T>(this T[,] self, int columnIndex, int startIndex, int endIndex, IComparer<T>? comparer = null)
    {
        ArgumentNullException.ThrowIfNull(self);
        CheckRange(self.GetLength(1), startIndex, endIndex);
        Arguments.ThrowIfOutside(columnIndex, 0, self.GetLength(0) - 1);
        var order = Order(self.GetLength(1), startIndex, endIndex, row => self[columnIndex, row], comparer);
        return Fill((T[,])self.Clone(), (column, row) => self[column, order[row]]);
    }

    /// <summary>As <see cref="WithSortedRows"/>, with columns and rows exchanged.</summary>
    public static T[,] WithSortedColumns<T>(this T[,] self, int rowIndex, int startIndex, int endIndex, IComparer<T>? comparer = null)
    {
        ArgumentNullException.ThrowIfNull(self);
        CheckRange(self.GetLength(0), startIndex, endIndex);
        Arguments.ThrowIfOutside(rowIndex, 0, self.GetLength(1) - 1);
        var order = Order(self.GetLength(0), startIndex, endIndex, column => self[column, rowIndex], comparer);
        return Fill((T[,])self.Clone(), (column, row) => self[order[column], row]);
    }

    /// <summary>Orders this table's rows in place, as <see cref="WithSortedRows"/> does on a copy.</summary>
    public static void SortRows<T>(this T[,] self, int columnIndex, int startIndex, int endIndex, IComparer<T>? comparer = null) =>
        self.WithSortedRows(columnIndex, startIndex, endIndex, comparer).CopyTo(self);

    /// <summary>Orders this table's columns in place, as <see cref="WithSortedColumns"/> does on a copy.</summary>
    public static void SortColumns<T>(this T[,] self, int rowIndex, int startIndex, int endIndex, IComparer<T>? comparer = null) =>
        self.WithSortedColumns(rowIndex, startIndex, endIndex, comparer).CopyTo(self);

    private static void CheckRange(int count, int startIndex, int endIndex)
    {
        Arguments.ThrowIfOutside(startIndex, 0, count - 1);
        Arguments.ThrowIfOutside(endIndex, 0, count);
    }

    /// <summary>For each position, the line that belongs there.</summary>
    private static int[] Order<T>(int count, int start, int end, Func<int, T> keyOf, IComparer<T>? comparer)
    {
        var lines = Enumerable.Range(0, count).ToArray();
        var hasKey = lines.Take(start..end).ToLookup(line => keyOf(line) is not null);
        hasKey[true].OrderBy(keyOf, comparer ?? DefaultOrder<T>.Comparer).Concat(hasKey[false]).ToArray().CopyTo(lines, start);
        return lines;
    }

    private static T[,] Fill<T>(T[,] table, Func<int, int, T> valueAt)
    {
        for (var row = 0; row < table.GetLength(1); row++)
        {
            for (var column = 0; column < table.GetLength(0); column++)
            {
                table[column, row] = valueAt(column, row);
            }
        }

        return table;
    }
}
