/*
 * Tests the queue that sends saved player models to the cloud after the local save. Two fake
 * clouds record the level found in each upload: one holds uploads at a gate to show order and
 * overlap, the other refuses them until switched on to show retries. The level serves only as a
 * label that tells the saves apart.
 */
using Ornica.Models;
using Ornica.Services;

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
        // The first upload must be under way before the next saves. Otherwise level 2 might still
        // be waiting and be replaced as well.
        await cloud.Started.WaitAsync(TimeSpan.FromSeconds(5));
        model.level = 3;
        model.Save(results.Add, true);
        model.level = 4;
        model.Save(results.Add, true);
        // All three saves report success while the first upload is still held, so the callback
        // speaks for the local save and not for the cloud.
        Assert.Equal([WrapperMessage.Success, WrapperMessage.Success, WrapperMessage.Success], results);

        cloud.Release();
        await model.WhenUploadsIdle().WaitAsync(TimeSpan.FromSeconds(5));
        await model.WhenUploadsIdle().WaitAsync(TimeSpan.FromSeconds(5));

        // Level 3 was waiting when 4 was saved, so it is never sent. Level 2 failed but is not
        // repeated, because a newer save was there to follow it.
        Assert.Equal([2, 4], cloud.Levels);
        Assert.Equal(1, cloud.MostAtOnce);
        Assert.Contains(_scope.Warnings, line => line.Contains("Uploading the player model failed", StringComparison.Ordinal));
    }

    [Fact]
    public async Task A_failed_upload_is_tried_again_until_it_lands_once_and_a_newer_save_takes_its_place()
    {
        var cloud = new SwitchedCloud();
        var model = new PlayerModel();
        model.SetCloud(cloud);

        model.level = 2;
        model.Save(null, true);
        // The cloud is down and stays down, so this wait can end only because a failed try counts
        // as idle, without waiting for a retry to land.
        await model.WhenUploadsIdle().WaitAsync(TimeSpan.FromSeconds(5));
        model.level = 3;
        model.Save(null, true);
        await model.WhenUploadsIdle().WaitAsync(TimeSpan.FromSeconds(5));
        // One and a half pauses leave time for a retry while the cloud is still down.
        await Task.Delay(TimeSpan.FromSeconds(SaveUploadQueue.RetrySeconds * 1.5));
        cloud.Up = true;
        await cloud.Landed.Task.WaitAsync(TimeSpan.FromSeconds(SaveUploadQueue.RetrySeconds * 3));
        // Waits past another pause after the landing, so that a needless repeat would show up as a
        // second entry in Landings.
        await Task.Delay(TimeSpan.FromSeconds(SaveUploadQueue.RetrySeconds * 1.5));

        // Tried while down (the older save once, the newer one again after each pause); landed once, and never the older one after it.
        Assert.Equal([3], cloud.Landings);
        Assert.Equal(2, cloud.Tries[0]);
        Assert.All(cloud.Tries.Skip(1), level => Assert.Equal(3, level));
        Assert.True(cloud.Tries.Count >= 3, "the newer save was not tried again while the server was down");
        // Several tries failed, but the log gets one warning, not one for each try.
        Assert.Single(_scope.Warnings, line => line.Contains("Uploading the player model failed", StringComparison.Ordinal));
    }

    /// <summary>Refuses every upload while down, as a server that is away does.</summary>
    private sealed class SwitchedCloud : IPlayerModelCloud
    {
        /// <summary>
        /// Set by the test and read by uploads that may run on another thread; volatile makes the
        /// change visible to them.
        /// </summary>
        public volatile bool Up;

        public List<int> Tries { get; } = [];

        public List<int> Landings { get; } = [];

        public TaskCompletionSource Landed { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);

        public Task SavePlayerModel(string playerModelJson)
        {
            var level = (int)Newtonsoft.Json.Linq.JObject.Parse(playerModelJson)["Level"]!;
            lock (Tries)
            {
                // The try is recorded before the refusal, so Tries holds failed uploads too while
                // Landings holds only accepted ones.
                Tries.Add(level);
                if (!Up)
                {
                    throw new IOException("connection refused");
                }

                Landings.Add(level);
            }

            Landed.TrySetResult();
            return Task.CompletedTask;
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

    /// <summary>Holds the first upload until released, and fails it, as a dropped connection would.</summary>
    private sealed class GatedCloud : IPlayerModelCloud
    {
        /// <summary>
        /// Continuations run asynchronously so that Release returns at once instead of running the
        /// waiting upload inside the test's own call.
        /// </summary>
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
            // Every upload adds itself before waiting at the gate, so two in progress together
            // would raise this to 2.
            MostAtOnce = Math.Max(MostAtOnce, now);
            var level = (int)Newtonsoft.Json.Linq.JObject.Parse(playerModelJson)["Level"]!;
            lock (Levels)
            {
                Levels.Add(level);
            }

            var first = level == 2;
            // Later uploads pass here too, and SetResult would throw the second time. The gate
            // likewise stays open after its release, so only uploads begun earlier are held.
            _started.TrySetResult();
            await _gate.Task;
            // The count goes down before the failure is thrown, or the dropped upload would seem
            // to overlap with the next one.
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
