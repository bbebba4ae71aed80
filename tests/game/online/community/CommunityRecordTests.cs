/*
 * Checks how a level record of the community's list is read from JSON, and how the time stamp it
 * carries converts to and from Unix seconds. The tests call RecordJson and FirebaseDate directly,
 * with no run or server, and share no state.
 */
namespace Orvane.Game.Tests;

public sealed class CommunityRecordTests
{
    [Fact]
    public void ALevelOfTheListKeepsTheServersTimeAndIgnoresWhatItDoesNotKnow()
    {
        var levels = RecordJson.Read<List<CommunityLevelMetadata>>(
            """
            [{"Name":"Dunes","UploadDate":{"_seconds":1700000000,"_nanoseconds":5},"Mood":"calm"},
             {"Name":"Lake","UploadDate":{"_seconds":-3}},
             {}]
            """);

        Assert.Equal((1700000000L, 5L), (levels[0].UploadDate!._seconds, levels[0].UploadDate!._nanoseconds));
        Assert.Equal((-3L, 0L), (levels[1].UploadDate!._seconds, levels[1].UploadDate!._nanoseconds));
        // An empty object still gives usable values: missing texts read as "" and missing counts
        // as 0, not null.
        Assert.Equal(("", 0, ""), (levels[2].Name, levels[2].Likes, levels[2].LevelURL));
    }

    [Fact]
    public void ATimeStampDropsTheFractionOfItsSecondsTowardZero()
    {
        Assert.Equal(1, new FirebaseDate(1.9)._seconds);
        Assert.Equal(-1, new FirebaseDate(-1.9)._seconds);

        var noon = new DateTime(2024, 5, 1, 12, 0, 0, 750, DateTimeKind.Utc);
        var stamp = new FirebaseDate(noon);
        // The 750 ms are dropped, not moved into _nanoseconds, so the date read back is 750 ms
        // earlier than noon.
        Assert.Equal((1714564800L, 0L), (stamp._seconds, stamp._nanoseconds));
        Assert.Equal(noon.AddMilliseconds(-750), stamp.GetDate());
        Assert.Equal(DateTimeKind.Utc, stamp.GetDate().Kind);

        // GetDate goes by the seconds alone: almost a whole second of nanoseconds still gives the
        // epoch itself.
        stamp._nanoseconds = 999_999_999;
        stamp._seconds = 0;
        Assert.Equal(DateTime.UnixEpoch, stamp.GetDate());
    }

    [Fact]
    public void UnixTimeGoesBothWaysToTheMillisecond()
    {
        var local = new DateTime(2024, 5, 1, 14, 30, 0, DateTimeKind.Local);
        Assert.Equal(local.ToUniversalTime(), DateTime.UnixEpoch.AddSeconds(FirebaseDate.DateTimeToUnixTime(local)));
        Assert.Equal(1714564800.25, FirebaseDate.DateTimeToUnixTime(new DateTime(2024, 5, 1, 12, 0, 0, 250, DateTimeKind.Utc)));

        var back = FirebaseDate.UnixTimeStampToDateTime(1714564800.0005);
        Assert.Equal(DateTimeKind.Local, back.Kind);
        // The half millisecond in the input comes back as a whole one.
        Assert.Equal(DateTime.UnixEpoch.AddSeconds(1714564800).AddMilliseconds(1), back.ToUniversalTime());
    }
}
