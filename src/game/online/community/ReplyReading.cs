namespace Orvane.Game;

/// <summary>
/// Reads the values of a function's reply. A null counts as false, 0 or the empty text; a key that is missing or of
/// another type throws <see cref="InvalidDataException"/>.
/// </summary>
internal static class ReplyReading
{
    extension(Dictionary<string, object?> reply)
    {
        public bool Flag(string key) => reply.Read(key, whenNull: false);

        public string Text(string key) => reply.Read(key, whenNull: "");

        /// <summary>A player's name, which the community never gives longer than it lets a player have.</summary>
        public string PlayerName(string key) =>
            reply.Text(key) is var name && Community.PlayerName.Admits(name) ? name : throw Malformed(key);

        public int Integer(string key) =>
            reply.Read(key, whenNull: 0L) is var value && value == (int)value ? (int)value : throw Malformed(key);

        private T Read<T>(string key, T whenNull) =>
            reply.TryGetValue(key, out var value) && (value ?? whenNull) is T typed ? typed : throw Malformed(key);
    }

    private static InvalidDataException Malformed(string key) => new($"The reply has no usable \"{key}\".");
}
