/*
 * Lends out audio sources that live as components on one holder node. FreeSource walks the list in
 * a circle from m_begin, takes the first wrapper that is free and has it drop its previous
 * borrower before handing it on. When a full round finds none, the list grows by one.
 */
using Glimmerdale.Engine;
using Glimmerdale.Engine.Audio;

namespace Glimmerdale.Game.Core.Audio;

/// <summary>The shared sources of the level and island players; grows by one whenever all are busy.</summary>
public sealed class AudioPool
{
    private int m_begin;
    private readonly Node m_holder;
    private readonly List<AudioSourceWrapper> m_sources;

    public AudioPool(Node holder, int capacity)
    {
        m_holder = holder;
        m_sources = new List<AudioSourceWrapper>(capacity);
        for (var i = 0; i < capacity; i++)
        {
            AddSource();
        }
    }

    public int Count => m_sources.Count;

    public AudioSourceWrapper FreeSource
    {
        get
        {
            var count = m_sources.Count;
            for (var probe = 0; probe < count; probe++)
            {
                // The modulo wraps the walk: with 3 sources and m_begin at 3, index is 0 and
                // m_begin becomes 1. An empty pool skips the loop, so there is no division by
                // zero.
                var index = m_begin % count;
                m_begin = index + 1;
                var wrapper = m_sources[index];
                if (wrapper.IsFree)
                {
                    wrapper.Reuse();
                    return wrapper;
                }
            }

            return AddSource();
        }
    }

    public void ClearSources()
    {
        foreach (var wrapper in m_sources)
        {
            wrapper.Free();
        }

        m_begin = 0;
    }

    private AudioSourceWrapper AddSource()
    {
        var wrapper = new AudioSourceWrapper(m_holder.AddComponent<AudioSource>());
        m_sources.Add(wrapper);
        return wrapper;
    }
}
