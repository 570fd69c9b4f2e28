/*
 * Lends voices first in, first out: Pop takes the front of the free list, Push stops a voice and
 * adds it at the end.
 */
using Spindrift.Engine;
using Spindrift.Engine.Audio;

namespace Spindrift.Game.Interface.Sound;

/// <summary>Spare voices, made five at a time so that a burst of effects does not make them one by one.</summary>
public sealed class SoundPool(Node owner)
{
    public const int Buffer = 5;

    private readonly List<AudioSource> _free = [];

    public int FreeCount => _free.Count;

    public AudioSource Pop(bool isActive)
    {
        AudioSource channel;
        if (_free.Count > 0)
        {
            channel = _free[0];
            _free.RemoveAt(0);
            channel.Loop = false;
        }
        else
        {
            // An empty pool makes six voices: five stay free and the sixth goes out, so FreeCount
            // goes from 0 to 5.
            for (var i = 0; i < Buffer; i++)
                _free.Add(Make(active: false));
            channel = Make(active: false);
        }
        channel.Node.SetActive(isActive);
        return channel;
    }

    /// <summary>
    /// Push once per Pop: a second Push lists the voice twice, so two callers could get it.
    /// </summary>
    public void Push(AudioSource channel, bool isActive)
    {
        channel.Loop = false;
        channel.Stop();
        channel.Node.SetActive(isActive);
        _free.Add(channel);
    }

    private AudioSource Make(bool active)
    {
        var node = new Node("Voice");
        node.SetActive(active);
        owner.Add(node);
        return node.AddComponent(new AudioSource());
    }
}
