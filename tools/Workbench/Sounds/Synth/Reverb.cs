namespace Glimmerdale.Workbench.Sounds.Synth;

/// <summary>
/// A small room: parallel damped feedback delays then diffusing all-passes, with slightly different
/// lengths per side so a mono send comes back wide.
/// </summary>
public sealed class Reverb
{
    private static readonly int[] CombLengths = [1031, 1129, 1223, 1307, 1409, 1493];
    private static readonly int[] AllPassLengths = [557, 433, 337, 229];
    private const int Spread = 29;

    private readonly Side _left;
    private readonly Side _right;

    /// <param name="size">0..1: how long the room rings.</param>
    /// <param name="damping">0..1: how much the walls dull the highs.</param>
    public Reverb(double size = 0.75, double damping = 0.4)
    {
        var feedback = 0.7 + (0.26 * size);
        _left = new Side(0, feedback, damping);
        _right = new Side(Spread, feedback, damping);
    }

    /// <summary>Runs a mono send through the room and returns the wet left and right.</summary>
    public (float[] Left, float[] Right) Process(float[] send)
    {
        var left = new float[send.Length];
        var right = new float[send.Length];
        for (var n = 0; n < send.Length; n++)
        {
            var input = send[n] * 0.12;
            left[n] = (float)_left.Step(input);
            right[n] = (float)_right.Step(input);
        }

        return (left, right);
    }

    /// <summary>The same room over a mono sound, mixed with the dry signal, for short effects.</summary>
    public static float[] Wet(float[] dry, double mix, double size = 0.6, double tailSeconds = 0.8)
    {
        var padded = new float[dry.Length + Mono.Samples(tailSeconds)];
        Array.Copy(dry, padded, dry.Length);
        var (left, right) = new Reverb(size).Process(padded);
        for (var n = 0; n < padded.Length; n++)
        {
            padded[n] = (float)(((1 - mix) * padded[n]) + (mix * 0.5 * (left[n] + right[n])));
        }

        return padded;
    }

    private sealed class Side
    {
        private readonly double[][] _combs;
        private readonly double[] _combStore;
        private readonly int[] _combIndex;
        private readonly double[][] _allPasses;
        private readonly int[] _allPassIndex;
        private readonly double _feedback;
        private readonly double _damping;

        public Side(int offset, double feedback, double damping)
        {
            _combs = CombLengths.Select(l => new double[l + offset]).ToArray();
            _combStore = new double[CombLengths.Length];
            _combIndex = new int[CombLengths.Length];
            _allPasses = AllPassLengths.Select(l => new double[l + offset]).ToArray();
            _allPassIndex = new int[AllPassLengths.Length];
            _feedback = feedback;
            _damping = damping;
        }

        public double Step(double input)
        {
            double sum = 0;
            for (var i = 0; i < _combs.Length; i++)
            {
                var line = _combs[i];
                var output = line[_combIndex[i]];
                _combStore[i] = (output * (1 - _damping)) + (_combStore[i] * _damping);
                line[_combIndex[i]] = input + (_combStore[i] * _feedback);
                _combIndex[i] = (_combIndex[i] + 1) % line.Length;
                sum += output;
            }

            for (var i = 0; i < _allPasses.Length; i++)
            {
                var line = _allPasses[i];
                var delayed = line[_allPassIndex[i]];
                line[_allPassIndex[i]] = sum + (delayed * 0.5);
                sum = delayed - sum;
                _allPassIndex[i] = (_allPassIndex[i] + 1) % line.Length;
            }

            return sum;
        }
    }
}
