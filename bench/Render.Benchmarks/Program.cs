using BenchmarkDotNet.Running;

// Needs a display: run under Xvfb on a machine without one (see the README).
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
