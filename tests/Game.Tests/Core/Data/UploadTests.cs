using Ornica.Models;

namespace Glimmerdale.Game.Tests.Core.Data;

[Collection(DataCollection.Name)]
public sealed class UploadTests : IDisposable
{
    private readonly DataScope _scope = new();

    public void Dispose() => _scope.Dispose();

    [Fact]
    public async Task Uploads_go_one_at_a_time_in_save_order_and_a_waiting_save_gives_way_to_a_newer_one()
    {
        var cloud = new GatedCloud();
        var model = new PlayerModel();
        model.SetCloud(cloud);
        var results = new List<WrapperMessage>();

        model.level = 2;
        model.Save(results.Add, true);
        await cloud.Started.WaitAsync(TimeSpan.FromSeconds(5));
        model.level = 3;
        model.Save(results.Add, true);
        model.level = 4;
        model.Save(results.Add, true);
        Assert.Equal([WrapperMessage.Success, WrapperMessage.Success, WrapperMessage.Success], results);

        cloud.Release();
        await model.WhenUploadsIdle().WaitAsync(TimeSpan.FromSeconds(5));
        await model.WhenUploadsIdle().WaitAsync(TimeSpan.FromSeconds(5));

        Assert.Equal([2, 4], cloud.Levels);
        Assert.Equal(1, cloud.MostAtOnce);
        Assert.Contains(_scope.Warnings, line => line.Contains("Uploading the player model failed", StringComparison.Ordinal));
    }

    /// <summary>Holds the first upload until released, and fails it, as a dropped connection would.</summary>
    private sealed class GatedCloud : IPlayerModelCloud
    {
        private readonly TaskCompletionSource _gate = new(TaskCreationOptions.RunContinuationsAsynchronously);
        private readonly TaskCompletionSource _started = new(TaskCreationOptions.RunContinuationsAsynchronously);
        private int _atOnce;

        public List<int> Levels { get; } = [];

        public int MostAtOnce { get; private set; }

        public Task Started => _started.Task;

        public void Release() => _gate.SetResult();

        public async Task SavePlayerModel(string playerModelJson)
        {
            var now = Interlocked.Increment(ref _atOnce);
            MostAtOnce = Math.Max(MostAtOnce, now);
            var level = (int)Newtonsoft.Json.Linq.JObject.Parse(playerModelJson)["Level"]!;
            lock (Levels)
            {
                Levels.Add(level);
            }

            var first = level == 2;
            _started.TrySetResult();
            await _gate.Task;
            Interlocked.Decrement(ref _atOnce);
            if (first)
            {
                throw new IOException("connection dropped");
            }
        }

        public void SettleCloudCopy(DateTime shownSaveTime)
        {
        }

        public void GetSplitTest()
        {
        }

        public void SetSplitTest(SplitTestGroupType group)
        {
        }
    }
}
