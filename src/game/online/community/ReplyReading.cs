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

        /// <summary>
        /// A player's name, which is kept in their file and shown to them, so it is taken only as the community makes
        /// one: never longer than it lets a player have, nor of characters that it would refuse in a user name.
        /// </summary>
        public string PlayerName(string key) =>
            reply.Text(key) is var name && Community.PlayerName.Admits(name) ? name : throw Malformed(key);

        /// <summary>The same, or the empty text for a player who has not picked a name yet.</summary>
        public string PlayerNameOrNone(string key) => reply.Text(key) is { Length: 0 } ? "" : reply.PlayerName(key);

        public int Integer(string key) =>
            reply.Read(key, whenNull: 0L) is var value && value == (int)value ? (int)value : throw Malformed(key);

        private T Read<T>(string key, T whenNull) =>
            reply.TryGetValue(key, out var value) && (value ?? whenNull) is T typed ? typed : throw Malformed(key);
    }

    private static InvalidDataException Malformed(string key) => new($"The reply has no usable \"{key}\".");
}
