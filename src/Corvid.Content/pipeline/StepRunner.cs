/*
 * Runs the build steps over the sources and puts what they make into the content tree. Run pairs
 * each path with a step, Build fills the job's SourceFile from the cache or by running the step,
 * and Run then collects the results. Build may run on several threads, so it leaves the tree alone
 * and keeps faults on its own source.
 */
namespace Corvid.Content;

/// <summary>Gives each source to the step that claims it. One that none claims is taken as it is.</summary>
internal sealed class StepRunner(SourceFolder sources, BuildCache cache, BuildLog log)
{
    /// <summary>
    /// Longer endings come first because Run takes the first match: ".template.json" must be tried
    /// before ".json".
    /// </summary>
    private readonly (string Ending, ContentStep Step)[] _steps =
    [
        .. TypeRegistry
            .CreateAll<ContentStep>()
            .SelectMany(step => step.Endings.Select(ending => (Ending: ending, step)))
            .OrderByDescending(each => each.Ending.Length),
    ];

    public void Run(ContentTree tree)
    {
        List<Job> jobs = [];
        foreach (string path in sources.Paths)
        {
            int claim = Array.FindIndex(_steps, each => path.EndsWith(each.Ending, StringComparison.OrdinalIgnoreCase));
            if (claim >= 0)
                jobs.Add(new Job(_steps[claim].Step, new SourceFile(sources, path, _steps[claim].Ending.Length)));
            else if (ContentFile.HasDestination(path))
                tree.Add(path, sources.Read(path), path);
        }

        Parallel.ForEach(jobs.Where(job => job.Step.RunsInParallel), Build);
        jobs.FindAll(job => !job.Step.RunsInParallel).ForEach(Build);

        // Collecting in the order of the paths keeps the tree and the faults independent of which
        // thread finished first.
        foreach ((_, SourceFile source) in jobs)
        {
            source.Faults.ForEach(log.Fault);
            foreach ((string path, byte[] bytes) in source.Record.Outputs)
                tree.Add(path, bytes, source.Path);
        }
    }

    private void Build(Job job)
    {
        (ContentStep step, SourceFile source) = job;
        string key = $"{step.GetType().FullName} {source.Path} {BuildCache.Hash(source.Bytes)}";
        if (cache.Find(key, sources.Fingerprint) is { } known)
        {
            source.Record.Outputs.AddRange(known.Outputs);
            return;
        }

        log.Rebuilding(source.Path);
        try
        {
            step.Build(source);
        }
        catch (Exception error)
        {
            source.Fault(BuildLog.Describe(error));
        }

        // A source with faults is not stored, so the next build runs its step again and reports
        // them again.
        if (source.Faults.Count == 0)
            cache.Store(key, source.Record);
    }

    private sealed record Job(ContentStep Step, SourceFile Source);
}
