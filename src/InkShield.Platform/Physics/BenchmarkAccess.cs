using System.Runtime.CompilerServices;

// The physics benchmarks step the world directly, without the rest of the frame, to measure this bridge alone.
[assembly: InternalsVisibleTo("InkShield.Bench")]
