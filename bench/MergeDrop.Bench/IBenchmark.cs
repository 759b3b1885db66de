namespace MergeDrop.Bench;

/// <summary>One subcommand of the bench runner.</summary>
internal interface IBenchmark
{
    /// <summary>The subcommand that selects it ("physics").</summary>
    string Name { get; }

    string Summary { get; }

    BenchReport Run(TextWriter progress);
}
