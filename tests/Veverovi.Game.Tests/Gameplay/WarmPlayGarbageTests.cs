using System.Buffers;
using System.Text.Json;
using Veverovi.Engine.Hosting;
using Veverovi.Engine.Scene3D;
using Veverovi.Engine.Storage;
using Veverovi.Engine.Tweening;
using Veverovi.Engine.UI;
using Veverovi.Game.Tests.Presentation;

namespace Veverovi.Game.Tests.Gameplay;

/// <summary>
/// The running game, drawn every frame, makes no garbage once warm: payouts, saves, the HUD, the audience counter,
/// the characters' blinks, glances and mouths, the buttons' idle cycles, the exclamation marks and the speed chip's
/// shake all reuse what they made.
/// </summary>
public sealed class WarmPlayGarbageTests
{
    private const float WarmUpSeconds = 20f;

    // Longer than the longest rest between two blinks, glances and shakes, so each comes at least once.
    private const float CountedSeconds = 15f;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_warm_game_plays_and_draws_its_frames_without_allocating(bool lessonsLearnt)
    {
        var storage = new DiscardingStorage();
        var store = new KeyValueStore(storage);
        using var session = new PlaySession(lessonsLearnt ? PlaySession.TutorialLearnt(store) : store, looks: ShippedStudio.Looks);
        var renderer = session.Renderer;
        session.Host.AddStage(FramePhase.Draw, new DrawPipeline(renderer, Engine.Core.Color.White,
            new Stage3DDrawStage(renderer), UserInterface.Of(session.Host).CreateDrawStage(renderer)));
        // Left out: the audience's comments, whose labels still lay out each new line (in a new game the first
        // waits longer than this test runs).
        session.View.liveComments.enabled = false;
        session.Host.RunFor(WarmUpSeconds);
        var writesBefore = storage.writes;

        var before = GC.GetAllocatedBytesForCurrentThread();
        session.Host.RunFor(CountedSeconds);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.True(storage.writes - writesBefore >= CountedSeconds, "the save was written every second");
    }

    /// <summary>
    /// A save serialised as the file is, every live record written out into a buffer kept from one save to the next,
    /// and then dropped: the file system's own cost is left out.
    /// </summary>
    private sealed class DiscardingStorage : IStorageFile
    {
        private readonly ArrayBufferWriter<byte> _buffer = new();
        private readonly Utf8JsonWriter _writer;

        public DiscardingStorage() => _writer = new Utf8JsonWriter(_buffer);

        public int writes { get; private set; }
        public string Location => "nowhere";
        public bool StoresAtOnce => true;
        public IReadOnlyDictionary<string, StoredValue> Load() => new Dictionary<string, StoredValue>();

        public void Write(IReadOnlyDictionary<string, StoredValue> values)
        {
            _buffer.ResetWrittenCount();
            foreach (var (_, value) in (Dictionary<string, StoredValue>)values)
            {
                if (value.Record is { } record)
                {
                    _writer.Reset(_buffer);
                    record.WriteJson(_writer);
                    _writer.Flush();
                }
            }
            writes++;
        }
    }
}
