if (args.Length > 0 && args[0] == "window") return MergeDrop.Bench.WindowBench.Run(args[1..]);
return 0;
