using System.Security.Cryptography;
using System.Text;
using Microsoft.Data.Sqlite;

namespace Orvane.Community;

/// <summary>The players, levels and votes. Each operation is one transaction.</summary>
internal sealed class CommunityStore(string folder, TimeProvider clock, StarterLevels? starters) : IDisposable
{
    private const string FILE_NAME = "Community.db";

    // The owner of the starter levels is the one player without a token, so nobody can act as it.
    // Ids are never used twice: a list that a player still has open cannot come to mean another level.
    private const string SCHEMA = """
        CREATE TABLE IF NOT EXISTS players (
            id INTEGER PRIMARY KEY AUTOINCREMENT,
            token_hash BLOB UNIQUE,
            name TEXT UNIQUE
        ) STRICT;
        CREATE TABLE IF NOT EXISTS levels (
            id INTEGER PRIMARY KEY AUTOINCREMENT,
            owner INTEGER NOT NULL REFERENCES players,
            name TEXT NOT NULL,
            description TEXT NOT NULL,
            game_version TEXT NOT NULL,
            is_dev INTEGER NOT NULL,
            published_ms INTEGER NOT NULL,
            plays INTEGER NOT NULL DEFAULT 0
        ) STRICT;
        CREATE TABLE IF NOT EXISTS files (
            level INTEGER NOT NULL REFERENCES levels ON DELETE CASCADE,
            name TEXT NOT NULL,
            bytes BLOB NOT NULL,
            PRIMARY KEY (level, name)
        ) STRICT;
        CREATE TABLE IF NOT EXISTS votes (
            level INTEGER NOT NULL REFERENCES levels ON DELETE CASCADE,
            player INTEGER NOT NULL REFERENCES players,
            rating INTEGER NOT NULL CHECK (rating IN (-1, 1)),
            PRIMARY KEY (level, player)
        ) STRICT, WITHOUT ROWID;
        """;

    private readonly Database m_Database = new(folder, FILE_NAME, SCHEMA);
    private bool m_HasStarters;

    public void Open() => m_Database.Transact(_ => true);

    public Player LogIn(string token) => m_Database.Transact(sql => FindPlayer(sql, token)
        ?? new Player(sql.Value<long>("INSERT INTO players (token_hash) VALUES ($1) RETURNING id", Hash(token)), null));

    public Player? FindPlayer(string token) => m_Database.Transact(sql => FindPlayer(sql, token));

    public void Rename(Player player, string name) =>
        m_Database.Transact(sql => sql.Execute("UPDATE players SET name = $2 WHERE id = $1", player.Id, name));

    /// <returns>One page, and the number of levels on all pages.</returns>
    public (List<ListedLevel> Levels, long Total) List(LevelQuery query, Player viewer) => WithLevels(sql =>
    {
        const string MATCHES = "is_dev = $1 AND instr(lower(levels.name), lower($2)) > 0";
        var page = sql.Rows(
            $"""
            SELECT levels.id, levels.name, description, game_version, published_ms, owner, players.name,
                count(*) FILTER (WHERE rating = 1) AS likes,
                count(*) FILTER (WHERE rating = -1) AS dislikes,
                coalesce(sum(rating) FILTER (WHERE player = $3), 0)
            FROM levels JOIN players ON players.id = owner LEFT JOIN votes ON level = levels.id
            WHERE {MATCHES}
            GROUP BY levels.id
            ORDER BY {RankOf(query.Order)} DESC, levels.id DESC
            LIMIT $4 OFFSET $5
            """,
            ReadLevel, query.IsDev, query.NameContains, viewer.Id, query.PageSize, (long)query.Page * query.PageSize);

        return (page, sql.Value<long>($"SELECT count(*) FROM levels WHERE {MATCHES}", query.IsDev, query.NameContains));
    });

    public void Publish(NewLevel level, Player owner) => WithLevels(sql => Insert(sql, level, owner.Id));

    public bool Exists(long level) => WithLevels(sql => Exists(sql, level));

    public byte[]? ReadFile(long level, LevelFile file) => WithLevels(sql =>
        sql.Value<byte[]>("SELECT bytes FROM files WHERE level = $1 AND name = $2", level, file.Name));

    /// <param name="rating">0 takes the vote back.</param>
    /// <returns>Whether there is such a level.</returns>
    public bool Vote(long level, Player player, int rating) => WithLevels(sql =>
    {
        if (!Exists(sql, level))
            return false;

        if (rating == 0)
            sql.Execute("DELETE FROM votes WHERE level = $1 AND player = $2", level, player.Id);
        else
            sql.Execute("REPLACE INTO votes (level, player, rating) VALUES ($1, $2, $3)", level, player.Id, rating);
        return true;
    });

    /// <returns>Whether there is such a level.</returns>
    public bool CountPlay(long level) =>
        WithLevels(sql => sql.Execute("UPDATE levels SET plays = plays + 1 WHERE id = $1", level) > 0);

    /// <returns>Whether the player had such a level.</returns>
    public bool Delete(long level, Player owner) =>
        WithLevels(sql => sql.Execute("DELETE FROM levels WHERE id = $1 AND owner = $2", level, owner.Id) > 0);

    public void Dispose() => m_Database.Dispose();

    // The starters go in when levels are first wanted. Logging in, which every start of a client does, stays cheap.
    // Those that a database lacks go in at each opening, so that one made before a starter was shipped gets it too.
    private T WithLevels<T>(Func<Sql, T> work) => m_Database.Transact(sql =>
    {
        if (starters != null && !m_HasStarters)
        {
            var owner = sql.Value<long?>("SELECT id FROM players WHERE token_hash IS NULL")
                ?? sql.Value<long>("INSERT INTO players (name) VALUES ($1) RETURNING id", starters.OwnerName);
            var present = sql.Rows("SELECT name FROM levels WHERE owner = $1", row => row.GetString(0), owner);

            // Of levels that rank the same the later comes first, so this lists them in the order given. Each is read
            // just before it goes in, so that only one is held at a time.
            foreach (var starter in starters.Levels.Where(starter => !present.Contains(starter.Name)).Reverse())
            {
                if (starter.Pack() is { } level)
                    Insert(sql, level with { Name = starter.Name }, owner);
            }
            m_HasStarters = true;
        }

        return work(sql);
    });

    private long Insert(Sql sql, NewLevel level, long owner)
    {
        var id = sql.Value<long>(
            """
            INSERT INTO levels (owner, name, description, game_version, is_dev, published_ms)
            VALUES ($1, $2, $3, $4, $5, $6) RETURNING id
            """,
            owner, level.Name, level.Description, level.GameVersion, level.IsDev,
            clock.GetUtcNow().ToUnixTimeMilliseconds());

        sql.Execute(
            "INSERT INTO files (level, name, bytes) VALUES ($1, $2, $3), ($1, $4, $5)",
            id, LevelFile.Image.Name, level.Image, LevelFile.Archive.Name, level.Archive);
        return id;
    }

    private static bool Exists(Sql sql, long level) => sql.Value<bool>("SELECT 1 FROM levels WHERE id = $1", level);

    private static Player? FindPlayer(Sql sql, string token) => sql
        .Rows("SELECT id, name FROM players WHERE token_hash = $1", row => ReadPlayer(row, 0), Hash(token))
        .SingleOrDefault();

    // A token is a long random text and not a password, so its hash needs neither salt nor stretching.
    private static byte[] Hash(string token) => SHA256.HashData(Encoding.UTF8.GetBytes(token));

    private static string RankOf(LevelOrder order) => order switch
    {
        LevelOrder.Best => "likes - dislikes",
        LevelOrder.New => "published_ms",
        _ => "plays",
    };

    private static Player ReadPlayer(SqliteDataReader row, int column) =>
        new(row.GetInt64(column), row.IsDBNull(column + 1) ? null : row.GetString(column + 1));

    private static ListedLevel ReadLevel(SqliteDataReader row) => new(
        Id: row.GetInt64(0),
        Name: row.GetString(1),
        Description: row.GetString(2),
        GameVersion: row.GetString(3),
        PublishedAt: DateTimeOffset.FromUnixTimeMilliseconds(row.GetInt64(4)),
        Owner: ReadPlayer(row, 5),
        Likes: row.GetInt32(7),
        Dislikes: row.GetInt32(8),
        OwnVote: row.GetInt32(9));
}
