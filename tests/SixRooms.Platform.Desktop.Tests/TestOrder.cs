// One test at a time: the window tests and the picture library's font loading do not share a process safely
// (a native crash now and then when a font is read while another test rasterises).
[assembly: CollectionBehavior(DisableTestParallelization = true)]
