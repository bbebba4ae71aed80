using Microsoft.Data.Sqlite;

namespace Orvane.Community;

/// <summary>Runs statements. Values are always bound, to $1, $2 and so on, and never become part of the text.</summary>
internal readonly struct Sql(SqliteConnection connection)
{
    /// <returns>The number of rows changed.</returns>
    public int Execute(string statement, params ReadOnlySpan<object> values)
    {
        using var command = Prepare(statement, values);
        return command.ExecuteNonQuery();
    }

    /// <returns>The first column of the first row, or the type's default without a row.</returns>
    public T? Value<T>(string statement, params ReadOnlySpan<object> values) =>
        Rows(statement, row => row.GetFieldValue<T>(0), values).FirstOrDefault();

    public List<T> Rows<T>(string statement, Func<SqliteDataReader, T> read, params ReadOnlySpan<object> values)
    {
        using var command = Prepare(statement, values);
        using var reader = command.ExecuteReader();
        var rows = new List<T>();
        while (reader.Read())
            rows.Add(read(reader));
        return rows;
    }

    private SqliteCommand Prepare(string statement, ReadOnlySpan<object> values)
    {
        var command = connection.CreateCommand();
        command.CommandText = statement;
        for (var i = 0; i < values.Length; i++)
            command.Parameters.AddWithValue($"${i + 1}", values[i]);
        return command;
    }
}
